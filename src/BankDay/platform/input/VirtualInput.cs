namespace BankDay.Platform;

/// <summary>
/// The input layer's named axes and buttons, read from the scene's on-screen controls
/// (<see cref="SteeringWheel"/>, <see cref="VirtualButton"/>) by their <see cref="VirtualControl.InputName"/>.
/// The controls have read this frame's input before any behaviour runs. A name no live control
/// answers to reads as centred or not pressed.
/// </summary>
public sealed class VirtualInput
{
    private readonly List<VirtualControl> controls;

    internal VirtualInput(List<VirtualControl> controls) => this.controls = controls;

    /// <summary>From -1 to 1; 0 when no wheel of that name is in the scene.</summary>
    public float GetAxis(string name) => Find<SteeringWheel>(name)?.Axis ?? 0f;

    public bool GetButtonDown(string name) => Find<VirtualButton>(name)?.WentDown ?? false;

    public bool GetButtonUp(string name) => Find<VirtualButton>(name)?.WentUp ?? false;

    public bool GetButton(string name) => Find<VirtualButton>(name)?.Held ?? false;

    internal void Sample(in InputState input, float deltaSeconds, Camera? camera, bool primaryBlocked, bool secondBlocked, bool paused)
    {
        for (var i = 0; i < controls.Count; i++)
            if (!controls[i].Owner.IsDestroyed) controls[i].Sample(input, deltaSeconds, camera, primaryBlocked, secondBlocked, paused);
    }

    // By index with a plain comparison: read every frame, it must not allocate.
    private T? Find<T>(string name) where T : VirtualControl
    {
        for (var i = 0; i < controls.Count; i++)
            if (controls[i] is T c && c.InputName == name && !c.Owner.IsDestroyed && c.Owner.ActiveInHierarchy) return c;
        return null;
    }
}
