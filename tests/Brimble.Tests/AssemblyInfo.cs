// The runtime keeps one engine, one clock and one settings store per process, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Brimble.Tests;

[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection;
