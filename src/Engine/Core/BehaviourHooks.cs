/*
 * Records by reflection which optional hooks a behaviour type overrides, so callers can tell the
 * types that leave a hook empty. For returns the cached record and Find builds it when a type is
 * first asked for, so instances of one type share it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Roadhaven.Engine.Core;

/// <summary>Which optional hooks a behaviour type overrides, and its run order; found once per type.</summary>
internal sealed class BehaviourHooks
{
    private static readonly ConcurrentDictionary<Type, BehaviourHooks> s_cache = new();

    public bool Frame { get; private init; }
    public bool LateFrame { get; private init; }
    public bool PhysicsStep { get; private init; }
    public bool Triggers { get; private init; }
    public bool Collisions { get; private init; }
    public bool ApplicationEvents { get; private init; }
    public int RunOrder { get; private init; }

    public static BehaviourHooks For(Type type) => s_cache.GetOrAdd(type, Find);

    private static BehaviourHooks Find(Type type) => new()
    {
        Frame = Overrides(type, "OnFrame"),
        LateFrame = Overrides(type, "OnLateFrame"),
        PhysicsStep = Overrides(type, "OnPhysicsStep"),
        Triggers = Overrides(type, "OnTriggerEnter") || Overrides(type, "OnTriggerExit"),
        Collisions = Overrides(type, "OnCollisionBegin"),
        ApplicationEvents = Overrides(type, "OnApplicationFocus") || Overrides(type, "OnApplicationPause") || Overrides(type, "OnApplicationQuit"),
        RunOrder = type.GetCustomAttribute<RunOrderAttribute>(inherit: true)?.Order ?? 0,
    };

    /// <summary>
    /// GetMethod finds the most derived version, so a declaring type other than Behaviour means an
    /// override. A name that matches nothing gives false, so a renamed hook must be renamed in Find
    /// too or its overrides go unnoticed.
    /// </summary>
    private static bool Overrides(Type type, string hook)
    {
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
