using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Gunstorm.Engine.Physics;

/// <summary>
/// The library makes a contact object for every new touching pair beyond the most it has held before and keeps
/// ended ones for reuse, so a fight allocates each time its crowd reaches a new peak of contacts. A new world
/// therefore fills that store once: a large moving box over a grid of small static circles touches each of them,
/// one step makes the contacts, and removing both bodies hands them back. The same step carries a crowd of
/// loose bodies, so the solver's per-body buffers (island arrays, the search stack) are sized for a full fight
/// too instead of doubling when one first has more bodies awake. Nothing of it stays in the world.
/// </summary>
public sealed partial class PhysicsSystem
{
    /// <summary>Contacts made with the world: above the most a sixty-unit fight holds at once.</summary>
    public const int ReservedContacts = 512;

    /// <summary>Bodies the solver's buffers hold from the start: above the bodies of a sixty-unit fight and its shots.</summary>
    public const int ReservedBodies = 512;

    private const int ReserveColumns = 32;
    private const float ReserveSpacing = 1f;

    private void ReserveContactStore()
    {
        var grid = _world.CreateBody(default, 0f, BodyType.Static);
        int rows = (ReservedContacts + ReserveColumns - 1) / ReserveColumns;
        for (int i = 0; i < ReservedContacts; i++)
        {
            var circle = new CircleShape(0.1f, 0f) { Position = new Vector2(i % ReserveColumns * ReserveSpacing, i / ReserveColumns * ReserveSpacing) };
            grid.CreateFixture(circle);
        }
        var cover = _world.CreateBody(new Vector2((ReserveColumns - 1) * ReserveSpacing * 0.5f, (rows - 1) * ReserveSpacing * 0.5f), 0f, BodyType.Dynamic);
        cover.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(ReserveColumns * ReserveSpacing * 0.5f, rows * ReserveSpacing * 0.5f), 1f));
        var crowd = new Body[ReservedBodies];
        for (int i = 0; i < crowd.Length; i++)
            crowd[i] = _world.CreateBody(new Vector2(-1000f - i * 4f, -1000f), 0f, BodyType.Dynamic);
        // A fast round meeting a wall in the same step makes the solver set up its time-of-impact pass once.
        var wall = _world.CreateBody(new Vector2(-500f, -2000f), 0f, BodyType.Static);
        wall.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(0.5f, 5f), 1f));
        var round = _world.CreateBody(new Vector2(-510f, -2000f), 0f, BodyType.Dynamic);
        round.IsBullet = true;
        round.CreateFixture(new CircleShape(0.1f, 1f));
        round.LinearVelocity = new Vector2(1200f, 0f);
        var gravity = _world.Gravity;
        _world.Gravity = default;
        _world.Step(1f / 60f);
        _world.Remove(round);
        _world.Remove(wall);
        _world.Gravity = gravity;
        for (int i = 0; i < crowd.Length; i++) _world.Remove(crowd[i]);
        _world.Remove(cover);
        _world.Remove(grid);
    }
}
