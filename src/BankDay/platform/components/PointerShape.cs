using System.Numerics;

namespace BankDay.Platform;

/// <summary>
/// Pointer events on the object's collider (frame step 3): press when the primary pointer goes down
/// inside it, drag every frame while that press is held (wherever the pointer goes), release when
/// it goes up. Points are world points with z = 0. Switched off, or under a popup or advert that
/// took the press, it starts no new press.
/// </summary>
public sealed class PointerShape : Component
{
    public event Action<Vector3>? Pressed;
    public event Action<Vector3>? Dragged;
    public event Action<Vector3>? Released;

    public bool IsPressed { get; private set; }

    internal void Dispatch(in InputState input, Vector3 world, bool pressOnBlockingUi)
    {
        if (input.WentDown && !IsPressed)
        {
            if (pressOnBlockingUi || !IsLive || Owner.Get<BoxCollider>() is not { } box || !box.Contains(world)) return;
            IsPressed = true;
            Pressed?.Invoke(world);
        }
        else if (input.WentUp && IsPressed)
        {
            IsPressed = false;
            Released?.Invoke(world);
        }
        else if (input.Held && IsPressed)
        {
            Dragged?.Invoke(world);
        }
        else if (!input.Held && IsPressed)
        {
            IsPressed = false;
            Released?.Invoke(world);
        }
    }

    protected internal override Component CloneDetached()
    {
        var c = (PointerShape)base.CloneDetached();
        c.Pressed = null;
        c.Dragged = null;
        c.Released = null;
        c.IsPressed = false;
        return c;
    }
}
