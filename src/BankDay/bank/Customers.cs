using System.Numerics;
using BankDay.Art;
using BankDay.Platform;

namespace BankDay.Bank;

/// <summary>Who a customer is: what they write on the forms. Sits on the customer's root object.</summary>
public sealed class CustomerProfile(CustomerLook look) : Component
{
    public CustomerLook Look { get; } = look;
}

/// <summary>
/// The bank's customers: each a figure of skinned parts with a front, a side and a back view
/// (children 0, 1 and 2), each view with its own animation player holding the customer's five
/// states and "IdleAnimation". Side views look to the right. The ATM can build the same figures.
/// </summary>
public static class Customers
{
    public const string IdleAnimation = "IdleAnimation";
    public const string FrontViewName = "Front View";
    public const string SideViewName = "Side View";
    public const string BackViewName = "Back View";
    /// <summary>The customer's scale when stepping up to the counter, the largest it is drawn at.</summary>
    public const float LargestScale = 2f;

    /// <summary>How each customer walks: limb swing in degrees, seconds per stride, body bob in view units.</summary>
    private readonly record struct Gait(float Swing, float Stride, float Bob);

    public static readonly CustomerLook[] Looks =
    {
        new("Rosa", "Bloom", Palette.Peach, Palette.Grey.Lighter(0.35f), HairStyle.Bun, Palette.Lilac, Palette.Navy.Lighter(0.25f), Palette.Brown, Extra.Glasses, Skirt: true),
        new("Omar", "Sunny", Color.FromHex(0xC98B5E), Palette.BrownDark, HairStyle.Short, Palette.Sunflower, Color.FromHex(0x4A6FA5), Palette.BrownDark, Extra.Moustache),
        new("Mia", "Maple", Color.FromHex(0xF6C9A4), Color.FromHex(0xE0792F), HairStyle.Ponytail, Palette.Mint.Darker(0.15f), Palette.Coral, Palette.Navy, Extra.Bow, Skirt: true),
        new("Leo", "Pebble", Color.FromHex(0x8D5A3B), Palette.Outline, HairStyle.Curly, Palette.Sky, Palette.Leaf.Darker(0.2f), Palette.Coral.Darker(0.2f), Extra.Cap),
    };

    private static readonly Gait[] Gaits = { new(18, 1.0f, 0.04f), new(26, 0.85f, 0.06f), new(30, 0.7f, 0.08f), new(28, 0.78f, 0.07f) };

    /// <summary>The five clip names of customer <paramref name="index"/>: idle front, walking front, side, back, idle back.</summary>
    public static (string IdleFront, string WalkFront, string WalkSide, string WalkBack, string IdleBack) Clips(int index)
    {
        var n = Looks[index].FirstName;
        return ($"{n} Idle Front", $"{n} Walk Front", $"{n} Walk Side", $"{n} Walk Back", $"{n} Idle Back");
    }

    /// <summary>
    /// Customer <paramref name="index"/> under <paramref name="parent"/>, hidden, its parts on
    /// <paramref name="layer"/> from sorting order <paramref name="order"/> up (eight orders are used).
    /// The front view is shown; the side and back views wait hidden.
    /// </summary>
    public static SceneObject Build(SceneObject parent, int index, Vector2 at, float scale, string layer, int order)
    {
        var look = Looks[index];
        var customer = parent.Child(look.FirstName, at.X, at.Y);
        customer.LocalScale = new Vector3(scale, scale, 1);
        customer.Add(new CustomerProfile(look));
        var gait = Gaits[index % Gaits.Length];
        View(customer, FrontViewName, look, FigureView.Front, index, gait, layer, order).SetActive(true);
        View(customer, SideViewName, look, FigureView.Side, index, gait, layer, order).SetActive(false);
        View(customer, BackViewName, look, FigureView.Back, index, gait, layer, order).SetActive(false);
        customer.SetActive(false);
        return customer;
    }

    private static SceneObject View(SceneObject customer, string name, CustomerLook look, FigureView view, int index, Gait gait, string layer, int order)
    {
        var v = customer.Child(name);
        Part(v, "Shadow", null, CustomerArt.FloorShadow(), 0, -1f, layer, order);
        var side = view == FigureView.Side;
        // Back to front: the far limbs, the near leg, the body, the head, the near arm. From behind,
        // the arms lie over the body as they do from the front.
        if (side)
        {
            Part(v, "Far Leg", Bone.BackLeg, CustomerArt.Leg(look, true, view), -0.05f, CustomerArt.HipY, layer, order + 1);
            Part(v, "Far Arm", Bone.BackArm, CustomerArt.Arm(look, true), -0.05f, CustomerArt.ShoulderY - 0.05f, layer, order + 2);
            Part(v, "Near Leg", Bone.FrontLeg, CustomerArt.Leg(look, false, view), 0.08f, CustomerArt.HipY, layer, order + 3);
            Part(v, "Body", Bone.Body, CustomerArt.Body(look, view), 0, CustomerArt.HipY - 0.15f, layer, order + 4);
            Part(v, "Head", Bone.Head, CustomerArt.Head(look, view), 0, CustomerArt.NeckY, layer, order + 5);
            Part(v, "Near Arm", Bone.FrontArm, CustomerArt.Arm(look, false), 0.05f, CustomerArt.ShoulderY - 0.05f, layer, order + 6);
        }
        else
        {
            Part(v, "Left Leg", Bone.FrontLeg, CustomerArt.Leg(look, false, view), -0.32f, CustomerArt.HipY, layer, order + 1);
            Part(v, "Right Leg", Bone.BackLeg, CustomerArt.Leg(look, false, view), 0.32f, CustomerArt.HipY, layer, order + 1);
            Part(v, "Body", Bone.Body, CustomerArt.Body(look, view), 0, CustomerArt.HipY - 0.15f, layer, order + 2);
            Part(v, "Left Arm", Bone.FrontArm, CustomerArt.Arm(look, false), -0.8f, CustomerArt.ShoulderY, layer, order + 3).LocalEulerAngles = new Vector3(0, 0, -8);
            Part(v, "Right Arm", Bone.BackArm, CustomerArt.Arm(look, false), 0.8f, CustomerArt.ShoulderY, layer, order + 3).LocalEulerAngles = new Vector3(0, 0, 8);
            Part(v, "Head", Bone.Head, CustomerArt.Head(look, view), 0, CustomerArt.NeckY, layer, order + 4);
        }
        // Bind poses are read when the parts are attached; the arms' outward tilt is set after.
        foreach (var part in v.GetAllInChildren<SkinnedPart>()) part.Rebind();

        var clips = Clips(index);
        var breathe = new BreatheState(period: 2.2f + 0.3f * index);
        var walkAcross = new WalkState(gait.Swing, gait.Stride, gait.Bob, sideways: true);
        var walkToward = new WalkState(gait.Swing, gait.Stride, gait.Bob, sideways: false);
        v.Add(new Animator(IdleAnimation)
            .Register(IdleAnimation, breathe)
            .Register(clips.IdleFront, breathe)
            .Register(clips.IdleBack, breathe)
            .Register(clips.WalkFront, walkToward)
            .Register(clips.WalkBack, walkToward)
            .Register(clips.WalkSide, walkAcross));
        return v;
    }

    private static SceneObject Part(SceneObject view, string name, Bone? bone, Picture picture, float x, float y, string layer, int order)
    {
        var o = view.Child(name, x, y);
        o.Add(new Sprite(picture) { SortingLayer = layer, SortingOrder = order, LargestScale = LargestScale });
        // The shadow is a part too, so it changes layer with the figure, but no bone moves it.
        o.Add(new SkinnedPart(bone ?? Bone.Body) { Rigid = bone is null });
        return o;
    }
}
