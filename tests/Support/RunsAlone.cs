namespace Orbek.Tests.Support;

/// <summary>
/// Tests that measure the process, such as what a frame allocates, and so run after the others, one at a time.
/// </summary>
[CollectionDefinition(nameof(RunsAlone), DisableParallelization = true)]
public sealed class RunsAlone;
