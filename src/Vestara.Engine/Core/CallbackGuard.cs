using Vestara.Engine.Diagnostics;

namespace Vestara.Engine.Core;

/// <summary>
/// What happens when code the engine calls back throws (lifecycle hooks, sequence steps, delayed calls,
/// input handlers, listeners, tween and animation cues, main-thread items, scene actions): one error line
/// naming the owner and the phase, and the caller goes on with the rest of its work. The state overloads take
/// static lambdas so that a steady frame allocates nothing.
/// </summary>
public static class CallbackGuard
{
    /// <summary>Runs <paramref name="call"/>; false when it threw (and was logged).</summary>
    public static bool Run(object owner, string phase, Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception e)
        {
            Report(owner, phase, e);
            return false;
        }
    }

    public static bool Run<TState>(object owner, string phase, TState state, Action<TState> call)
    {
        try
        {
            call(state);
            return true;
        }
        catch (Exception e)
        {
            Report(owner, phase, e);
            return false;
        }
    }

    /// <summary>Calls <paramref name="call"/> for a value; false (and a default result) when it threw.</summary>
    public static bool TryCall<TState, TResult>(object owner, string phase, TState state, Func<TState, TResult> call, out TResult result)
    {
        try
        {
            result = call(state);
            return true;
        }
        catch (Exception e)
        {
            Report(owner, phase, e);
            result = default!;
            return false;
        }
    }

    /// <summary>
    /// Who a failure belongs to: a component by type and node path, a node by path, a delegate by the method
    /// that was bound (and its component when it has one), anything else by its type.
    /// </summary>
    public static string Describe(object owner) => owner switch
    {
        Component c => c.IsAttached ? $"{c.GetType().Name} on {c.Node.Path}" : c.GetType().Name,
        Node n => $"node {n.Path}",
        Delegate d => DescribeDelegate(d),
        string s => s,
        _ => owner.GetType().Name,
    };

    private static string DescribeDelegate(Delegate d)
    {
        string operation = Component.OperationName(d);
        if (d.Target is Component c)
        {
            return $"{c.GetType().Name}.{operation} on {(c.IsAttached ? c.Node.Path : "(detached)")}";
        }

        // Lambdas live in compiler-made nested types; the type that wrote them is the outermost one.
        var type = d.Method.DeclaringType;
        while (type?.DeclaringType != null && type.Name.StartsWith('<'))
        {
            type = type.DeclaringType;
        }

        return type == null ? operation : $"{type.Name}.{operation}";
    }

    private static void Report(object owner, string phase, Exception e) =>
        Log.Error($"{Describe(owner)} failed in {phase}: {e}");
}
