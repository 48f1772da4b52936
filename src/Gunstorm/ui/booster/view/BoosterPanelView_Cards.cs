/*
 * Draws one booster card and mirrors a BoosterButton into it. The constructor builds the widgets
 * and wires taps straight to the button's Select and Buy; Sync then reads the resulting state
 * back, so the card itself decides nothing about selection or purchase. Sync expects the elapsed
 * time on each call, because it also drives the icon's pop when the card becomes highlighted.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm;

public sealed partial class BoosterPanelView
{
    /// <summary>One booster card: the icon, the count owned, a check when it is taken, and the buy button with its price.</summary>
    private sealed class CardView
    {
        private readonly BoosterButton _button;
        private readonly UiImage _card, _check, _icon;
        private readonly UiLabel _owned, _price;
        private readonly Gunstorm.Engine.Rendering.Sprite? _plain, _selected;
        /// <summary>
        /// The highlight seen by the previous Sync, kept to detect the moment it turns on.
        /// </summary>
        private bool _wasHighlighted;
        private string? _ownedSource;
        /// <summary>
        /// Starts at -1, which no real count equals, so a first count of 0 is still drawn.
        /// </summary>
        private int _grenadesShown = -1;
        /// <summary>
        /// Time since the highlight last turned on. Starting at 9, far beyond the 0.25 given to
        /// HudUi.Pop, keeps a new card from popping unless it is already highlighted.
        /// </summary>
        private float _popTime = 9f;

        public CardView(Transform row, BoosterButton button, float x)
        {
            _button = button;
            _plain = HudUi.Sprite(HudArtPaths.BoosterCard);
            _selected = HudUi.Sprite(HudArtPaths.BoosterCardSelected);
            _card = HudUi.Image(row, "Card " + (int)button.type, HudArtPaths.BoosterCard, UiRect.Anchors.Centre, new Vector2(x, 22f), new Vector2(CardWidth, 200f));
            // The whole card is a button for selecting, with the buy button as a child that has
            // its own handler.
            var tap = _card.GameObject.AddComponent<UiButton>();
            tap.OnClick += button.Select;
            tap.ClickSound = null;
            _icon = HudUi.Decor(_card.Transform, "Icon", HudArtPaths.BoosterIcon(button.type), UiRect.Anchors.Centre, new Vector2(0f, 20f), new Vector2(96f, 96f));
            // Sync scales the icon, and a centred pivot makes it swell in place instead of
            // drifting to one side.
            _icon.Rect.Pivot = new Vector2(0.5f, 0.5f);
            _owned = HudUi.Text(_card.Transform, "Owned", "", 24f, UiRect.Anchors.TopRight, new Vector2(-12f, -8f), new Vector2(70f, 30f), align: TextAlignment.Right);
            _check = HudUi.Decor(_card.Transform, "Check", HudArtPaths.BoosterCheck, UiRect.Anchors.TopLeft, new Vector2(-6f, 10f), new Vector2(40f, 40f));
            var buy = HudUi.Button(_card.Transform, "Buy", "yellow", "", button.Buy, UiRect.Anchors.Bottom, new Vector2(0f, -44f), new Vector2(CardWidth - 6f, 52f), clickSound: false);
            HudUi.Decor(buy.Transform, "Coin", HudArtPaths.IconCoin, UiRect.Anchors.Left, new Vector2(8f, 2f), new Vector2(32f, 32f)).Rect.Pivot = new Vector2(0f, 0.5f);
            _price = HudUi.Text(buy.Transform, "Price", "", 24f, UiRect.Anchors.Centre, new Vector2(14f, 3f), new Vector2(80f, 30f));
        }

        public void Sync(HudSelectBooster panel, float dt)
        {
            var b = _button;
            if (b.type == BoosterType.Grenade)
            {
                // The grenade card counts the grenades held, so it wears the same badge as the other cards.
                int held = GameData.playerGrenades?.GetQuantityHave(StaticValue.GRENADE_ID_F1) ?? 0;
                // Text and colour are set together only when the count changes; a missing grenade
                // record counts as 0.
                if (held != _grenadesShown)
                {
                    _grenadesShown = held;
                    _owned.Text = HudText.Count(held);
                    _owned.Color = held > 0 ? Color.White : StaticValue.colorNotEnoughMoney;
                }
            }
            else if (!ReferenceEquals(b.textRemaining, _ownedSource))
            {
                // The reference check skips the string join while the button keeps the same string
                // object. "3" shows as "x3", and an empty string shows nothing, not a lone "x".
                _ownedSource = b.textRemaining;
                _owned.Text = b.textRemaining.Length > 0 ? "x" + b.textRemaining : "";
            }
            // Grenades are left out because their colour was chosen above from the count, and this
            // line would overwrite it.
            if (b.type != BoosterType.Grenade) _owned.Color = b.remainingColor;
            _price.Text = b.textPrice;
            _price.Color = b.priceColor;
            HudUi.Show(_check.GameObject, b.highlight);
            _card.Sprite = b.highlight ? _selected : _plain;
            // Only the change from off to on restarts the pop; a card that stays highlighted lets
            // it run out.
            if (b.highlight && !_wasHighlighted) _popTime = 0f;
            _wasHighlighted = b.highlight;
            _popTime += dt;
            float s = HudUi.Pop(_popTime, 0.25f, 1.25f);
            _icon.Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }
}
