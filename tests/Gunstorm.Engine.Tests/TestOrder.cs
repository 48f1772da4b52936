using Xunit;

// The engine keeps process-wide tables (layers, sorting layers, pooled track entries, log sinks), and several
// tests count the bytes a steady frame allocates: test classes run one after another so no class changes a
// table or fills a pool under another's measurement.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
