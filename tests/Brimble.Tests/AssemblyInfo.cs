// The runtime keeps one engine, one clock, one camera, one log and one settings store per process, so the tests
// run one at a time: no test class needs a collection of its own to keep it apart.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
