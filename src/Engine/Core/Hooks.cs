namespace Cindervale.Engine;

/// <summary>The lifecycle hooks a behaviour type overrides; found once per type so only those are called.</summary>
[Flags]
internal enum Hooks
{
    None = 0,
    Awake = 1 << 0,
    OnEnable = 1 << 1,
    Start = 1 << 2,
    FixedUpdate = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    OnDisable = 1 << 6,
    OnDestroy = 1 << 7,
    OnApplicationFocus = 1 << 8,
    OnApplicationPause = 1 << 9,
    OnApplicationQuit = 1 << 10,
    OnTriggerEnter2D = 1 << 11,
    OnTriggerStay2D = 1 << 12,
    OnTriggerExit2D = 1 << 13,
    ApplicationEvents = OnApplicationFocus | OnApplicationPause | OnApplicationQuit,
}
