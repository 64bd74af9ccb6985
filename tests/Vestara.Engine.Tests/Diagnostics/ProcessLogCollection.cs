namespace Vestara.Engine.Tests.Diagnostics;

/// <summary>Tests that point the process's one log file somewhere run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessLogCollection
{
    public const string Name = "process log file";
}
