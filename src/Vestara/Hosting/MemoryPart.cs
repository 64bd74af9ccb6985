namespace Vestara.Hosting;

/// <summary>One line of the memory report: what is held, how many of them, and their bytes.</summary>
public readonly record struct MemoryPart(string Name, int Count, long Bytes);
