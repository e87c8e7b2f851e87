/*
 * Reflects over a behaviour type to build the bit mask of the hooks it overrides, which Behaviour
 * tests before calling a hook and Lifecycle uses to choose pass lists. The first request for a
 * type looks up each row of the hook table, and later requests read the cached mask.
 */
using System.Reflection;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine;

/// <summary>
/// Finds which hooks of <see cref="Behaviour"/> a type overrides. Each world keeps its own cache, so no
/// process-wide state is shared between worlds.
/// </summary>
internal sealed class HookScanner
{
    /// <summary>
    /// Each row pairs a hook's exact name and parameter types with its bit; a new hook needs a row
    /// here, or its bit is never set.
    /// </summary>
    private static readonly (string Name, Type[] Parameters, Hooks Hook)[] s_hooks =
    [
        ("Awake", Type.EmptyTypes, Hooks.Awake),
        ("OnEnable", Type.EmptyTypes, Hooks.OnEnable),
        ("Start", Type.EmptyTypes, Hooks.Start),
        ("FixedUpdate", Type.EmptyTypes, Hooks.FixedUpdate),
        ("Update", Type.EmptyTypes, Hooks.Update),
        ("LateUpdate", Type.EmptyTypes, Hooks.LateUpdate),
        ("OnDisable", Type.EmptyTypes, Hooks.OnDisable),
        ("OnDestroy", Type.EmptyTypes, Hooks.OnDestroy),
        ("OnApplicationFocus", [typeof(bool)], Hooks.OnApplicationFocus),
        ("OnApplicationPause", [typeof(bool)], Hooks.OnApplicationPause),
        ("OnApplicationQuit", Type.EmptyTypes, Hooks.OnApplicationQuit),
        ("OnTriggerEnter2D", [typeof(Collider2D)], Hooks.OnTriggerEnter2D),
        ("OnTriggerStay2D", [typeof(Collider2D)], Hooks.OnTriggerStay2D),
        ("OnTriggerExit2D", [typeof(Collider2D)], Hooks.OnTriggerExit2D),
    ];

    private readonly Dictionary<Type, Hooks> _cache = [];

    public Hooks For(Type type)
    {
        if (_cache.TryGetValue(type, out var hooks))
        {
            return hooks;
        }

        hooks = Hooks.None;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var (name, parameters, hook) in s_hooks)
        {
            var method = type.GetMethod(name, flags, null, parameters, null);
            // The lookup also finds the empty virtual that Behaviour declares, so the declaring
            // type decides. An override inherited from an intermediate base class counts too.
            if (method is not null && method.DeclaringType != typeof(Behaviour))
            {
                hooks |= hook;
            }
        }

        _cache[type] = hooks;
        return hooks;
    }
}
