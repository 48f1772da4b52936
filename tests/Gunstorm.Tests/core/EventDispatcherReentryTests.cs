/*
 * Runs small scripted listeners against the dispatcher to see how its walk through the listeners
 * copes with changes made during the walk. A case's arrange step adds Scripted listeners to a
 * Script, which registers them at once in that order; the test then posts twice and reads the
 * journal after each post. The first text shows the disturbed post, the second which registrations
 * are left.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Core;

/// <summary>
/// Listeners that post again, throw, remove or register while a post is under way. Each case posts
/// the event twice and compares the order of calls with what the registrations say should happen:
/// no entry skipped, none called twice in one post, nothing registered mid-post called by that post.
/// </summary>
public class EventDispatcherReentryTests : IDisposable
{
    private const EventID Id = EventID.GetComboKill;

    private readonly EngineScope _scope = new();

    public EventDispatcherReentryTests() => _scope.Load("Test");

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// In the third case A and B run, then B posts again: the nested post calls A, whose second
    /// call throws and drops it, then B and C. The outer post must still go on to C although an
    /// entry before it is gone, giving "A B A B C C". In the fourth case A is already gone when its
    /// outer call throws, so that second failure must not take B away: "A A B B", then "B".
    /// </summary>
    public static TheoryData<string, Action<Script>, string, string> Cases => new()
    {
        { "a throwing entry is dropped and the next runs",
            s => { s.Add("A"); s.Add("B").ThrowAlways(); s.Add("C"); }, "A B C", "A C" },
        { "a nested post drops an entry after the outer cursor",
            s => { s.Add("A").PostAgainOnCall(1); s.Add("B").ThrowAlways(); s.Add("C"); }, "A A B C C", "A C" },
        { "a nested post drops an entry before the outer cursor",
            s => { s.Add("A").ThrowOnCall(2); s.Add("B").PostAgainOnCall(1); s.Add("C"); }, "A B A B C C", "B C" },
        { "the entry being called is dropped by a nested post and then throws itself",
            s => { s.Add("A").PostAgainOnCall(1).ThrowAlways(); s.Add("B"); }, "A A B B", "B" },
        { "a listener removes an earlier entry",
            s => { s.Add("A"); s.Add("B").RemoveOnCall(1, "A"); s.Add("C"); }, "A B C", "B C" },
        { "a listener removes a later entry, which this post no longer calls",
            s => { s.Add("A"); s.Add("B").RemoveOnCall(1, "C"); s.Add("C"); }, "A B", "A B" },
        { "a listener registered during the post waits for the next post",
            s => { s.Add("A"); s.Add("B").RegisterOnCall(1, "D"); s.Add("C"); }, "A B C", "A B C D" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Entries_changed_during_a_post_are_neither_skipped_nor_repeated(
        string because, Action<Script> arrange, string firstPost, string secondPost)
    {
        _ = because;
        var script = new Script(EventDispatcher.Instance);
        arrange(script);

        script.Post();
        Assert.Equal(firstPost, script.TakeJournal());
        script.Post();
        Assert.Equal(secondPost, script.TakeJournal());
    }

    /// <summary>Listeners with scripted behaviour on given calls; every call is written to a journal.</summary>
    public sealed class Script
    {
        private readonly EventDispatcher _dispatcher;
        private readonly Dictionary<string, Scripted> _byName = new();
        private readonly List<string> _journal = new();

        public Script(EventDispatcher dispatcher) => _dispatcher = dispatcher;

        public Scripted Add(string name)
        {
            var l = new Scripted(this, name);
            _byName[name] = l;
            _dispatcher.RegisterListener(Id, l.Callback);
            return l;
        }

        // The post must never throw, whatever the listeners do.
        public void Post() => _dispatcher.PostEvent(Id);

        /// <summary>
        /// Empties the journal as well, so that the second post is compared on its own.
        /// </summary>
        public string TakeJournal()
        {
            var text = string.Join(" ", _journal);
            _journal.Clear();
            return text;
        }

        public sealed class Scripted
        {
            private readonly Script _script;
            private readonly string _name;
            private readonly List<(int Call, Action Act)> _acts = new();
            private bool _throwAlways;
            /// <summary>
            /// Calls are counted from 1, so -1 matches none.
            /// </summary>
            private int _throwOnCall = -1;
            /// <summary>
            /// Runs on across nested posts and from the first post to the second; taking the
            /// journal does not reset it.
            /// </summary>
            private int _calls;

            internal Scripted(Script script, string name)
            {
                _script = script;
                _name = name;
                Callback = OnEvent;
            }

            public Action<Component?, object?> Callback { get; }

            public Scripted ThrowAlways() { _throwAlways = true; return this; }
            public Scripted ThrowOnCall(int call) { _throwOnCall = call; return this; }

            public Scripted PostAgainOnCall(int call)
            {
                _acts.Add((call, () => _script.Post()));
                return this;
            }

            public Scripted RemoveOnCall(int call, string other)
            {
                // The name is looked up when the call happens, so a listener may name one that is
                // added after it, as B does with C. A name that was not added would throw inside
                // the callback and look like a failing listener.
                _acts.Add((call, () => _script._dispatcher.RemoveListener(Id, _script._byName[other].Callback)));
                return this;
            }

            public Scripted RegisterOnCall(int call, string newName)
            {
                _acts.Add((call, () => _script.Add(newName)));
                return this;
            }

            /// <summary>
            /// The call is counted and journaled first, so a throwing entry still appears in the
            /// text, and the throw comes last so that the scripted actions have run by then. A
            /// nested post raises the same counter: after PostAgainOnCall(1) the outer call goes on
            /// with _calls at 2.
            /// </summary>
            private void OnEvent(Component? sender, object? param)
            {
                _calls++;
                _script._journal.Add(_name);
                foreach (var (call, act) in _acts) if (call == _calls) act();
                if (_throwAlways || _throwOnCall == _calls) throw new InvalidOperationException($"{_name} fails");
            }
        }
    }
}
