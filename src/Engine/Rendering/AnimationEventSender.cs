using System.Reflection;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// Delivers timed animation events: the named method, looked up once per type on the runtime type (any
/// visibility, inherited ones included), is called on every enabled behaviour of the animator's object
/// that has it, in component order. A fault in one receiver is logged and the others still get the call.
/// </summary>
internal sealed class AnimationEventSender(World world)
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<(Type Type, string Method, Type? Argument), MethodInfo?> _methods = [];

    public void Send(Animator animator, AnimatorEvent e)
    {
        object?[]? arguments = e.Argument is null ? null : [e.Argument];
        bool received = false;
        var components = animator.GameObject._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { Enabled: true, IsAlive: true } receiver || receiver == animator)
            {
                continue;
            }

            var method = Find(receiver.GetType(), e);
            if (method is null)
            {
                continue;
            }

            received = true;
            try
            {
                method.Invoke(receiver, arguments);
            }
            catch (TargetInvocationException ex) when (ex.InnerException is not null)
            {
                world.ReportFault(receiver, "animation event " + e.Method, ex.InnerException);
            }
        }

        if (!received)
        {
            world.LogWarningOnce($"animation-event:{animator.GameObject.Name}:{e.Method}", $"Animation event {e.Method} in state {e.State} has no receiver on {animator.Describe()}");
        }
    }

    private MethodInfo? Find(Type type, AnimatorEvent e)
    {
        var key = (type, e.Method, e.Argument?.GetType());
        if (_methods.TryGetValue(key, out var cached))
        {
            return cached;
        }

        MethodInfo? found = null;
        for (var t = type; t is not null && found is null; t = t.BaseType)
        {
            found = t.GetMethod(e.Method, Instance, null, e.Signature, null);
        }

        _methods[key] = found;
        return found;
    }
}
