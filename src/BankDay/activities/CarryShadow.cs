using System.Numerics;
using BankDay.Art;
using BankDay.Platform;

namespace BankDay.Activities;

/// <summary>
/// Shows a soft shadow under an object while it is carried, that is while its own sprite is on the
/// carry layer, so it seems lifted off the table. The shadow is the object's child named
/// <see cref="ShadowName"/>, drawn just beneath it; it is found when the scene wakes, so copies find their own.
/// Every layer change made through <see cref="Layering"/> brings it up to date at once, so a placement
/// ending in a tween's completion never shows it for a frame on the resting layer.
/// </summary>
public sealed class CarryShadow : Behaviour
{
    public const string ShadowName = "Shadow";
    private Sprite? own;
    private SceneObject? shadow;

    public string CarryLayer { get; init; } = SortingLayers.Drag;

    /// <summary>
    /// Gives the object its shadow: its own picture darkened, <paramref name="offset"/> away (world
    /// units, down-right reads as lifted), drawn just beneath its <paramref name="order"/>.
    /// </summary>
    public static void Add(SceneObject o, Picture art, int order, Vector2 offset)
    {
        var shadow = o.Child(ShadowName, offset.X, offset.Y);
        shadow.Add(new Sprite(art) { Color = Palette.Shadow, SortingOrder = order - 1 });
        o.Add(new CarryShadow());
    }

    protected internal override void Awake()
    {
        own = Owner.Get<Sprite>();
        for (var i = 0; i < Owner.ChildCount; i++)
            if (Owner.GetChild(i).Name == ShadowName) shadow = Owner.GetChild(i);
        shadow?.SetActive(false);
    }

    protected internal override void Update() => Follow();

    /// <summary>Shows the shadow exactly while the object's own sprite is on the carry layer.</summary>
    public void Follow()
    {
        if (shadow is null) return;
        var carried = own is not null && own.SortingLayer == CarryLayer;
        if (shadow.ActiveSelf != carried) shadow.SetActive(carried);
    }
}
