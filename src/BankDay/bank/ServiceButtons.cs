using BankDay.Platform;

namespace BankDay.Bank;

/// <summary>The selection popup's tiles and arrows: one that cannot be pressed yet looks faded, so a child sees which one to press.</summary>
public static class ServiceButtons
{
    private static readonly Color Faded = new(0.78f, 0.78f, 0.82f, 0.55f);

    public static void SetPressable(SceneObject tile, bool pressable)
    {
        tile.Require<Button>().Interactable = pressable;
        if (tile.Get<Image>() is { } face) face.Color = pressable ? Color.White : Faded;
    }
}
