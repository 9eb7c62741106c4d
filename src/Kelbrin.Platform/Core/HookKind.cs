namespace Kelbrin.Platform.Core;

/// <summary>The game-facing hooks the engine calls; used to dispatch and to name a hook in error reports.</summary>
internal enum HookKind
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    FixedUpdate,
    OnDisable,
    OnDestroy,
    OnMouseDown,
    OnMouseUp,
    OnMouseOver,
    OnMouseExit,
    OnApplicationPause,
    OnApplicationQuit,
}
