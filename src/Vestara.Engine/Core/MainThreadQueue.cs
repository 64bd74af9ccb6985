using System.Collections.Concurrent;

namespace Vestara.Engine.Core;

/// <summary>Placeholder until the storage branch lands the real queue.</summary>
public static class MainThreadQueue
{
    private static readonly ConcurrentQueue<Action> Pending = new();

    public static void Post(Action action) => Pending.Enqueue(action);

    public static void RunPending()
    {
        while (Pending.TryDequeue(out var a))
        {
            a();
        }
    }
}
