using Xunit;

// The game keeps its running state in statics (GameData, the dispatcher, the singletons), as a
// one-threaded game does; test classes therefore run one after another so none sees another's data.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
