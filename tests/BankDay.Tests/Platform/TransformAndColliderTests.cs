/*
 * Checks the geometry of scene objects without running a game: nested transforms, box colliders,
 * camera conversions and deep copies. The tests build SceneObject trees directly, set local values
 * and compare the world values derived from them with results worked out by hand. Vectors that
 * pass through rotation or scaling are mostly compared through Near, which allows for rounding.
 * Nothing is shared between tests, and no frame has to pass before a value is read.
 */
using System.Numerics;
using BankDay.Platform;

namespace BankDay.Tests.Platform;

public class TransformAndColliderTests
{
    /// <summary>
    /// Compares by distance, because sines, cosines and matrix products rarely give exact decimals.
    /// The message prints both vectors, since a bare false would not show how far off they are.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Nested_scaled_and_rotated_objects_place_their_children_in_the_world()
    {
        var root = new SceneObject("root") { LocalPosition = new Vector3(1, 2, 0), LocalScale = new Vector3(2, 2, 1) };
        var mid = root.Child("mid", 1, 0);
        mid.LocalEulerAngles = new Vector3(0, 0, 90);
        var leaf = mid.Child("leaf", 1, 0);
        // The root at (1, 2) doubles the offset (1, 0), giving (3, 2). The leaf's offset (1, 0) is
        // turned by 90 degrees to (0, 1) and doubled to (0, 2), which gives (3, 4).
        Near(new Vector3(3, 2, 0), mid.Position);
        Near(new Vector3(3, 4, 0), leaf.Position);
        Assert.Equal(90f, leaf.WorldAngleZ);

        // World positions were already read above, so this also catches a stale value: moving the
        // root by (-1, -2) must move the leaf from (3, 4) to (2, 2).
        root.LocalPosition = Vector3.Zero;
        Near(new Vector3(2, 2, 0), leaf.Position);
    }

    [Fact]
    public void Mirroring_with_y_180_flips_children_left_to_right()
    {
        var root = new SceneObject("root") { LocalEulerAngles = new Vector3(0, 180, 0) };
        // Half a turn around the vertical axis negates x and leaves y alone, so the offset (2, 1)
        // lands at (-2, 1).
        Near(new Vector3(-2, 1, 0), root.Child("c", 2, 1).Position);
    }

    [Fact]
    public void The_grown_transform_reads_a_scale_of_nothing_as_full_size_and_keeps_every_other_scale()
    {
        var popup = new SceneObject("popup") { LocalPosition = new Vector3(1, 0, 0), LocalScale = Vector3.Zero };
        var button = popup.Child("button", 2, 0);
        button.LocalScale = new Vector3(0.5f, 0.5f, 1);
        button.LocalEulerAngles = new Vector3(0, 0, 90);

        var grown = button.GrownWorldMatrix();
        // With the popup read at scale one, the button sits at 1 + 2 = 3. Its own half scale and
        // quarter turn are kept, so the x axis becomes (0, 0.5, 0).
        Near(new Vector3(3, 0, 0), grown.Translation);
        Near(new Vector3(0, 0.5f, 0), Vector3.TransformNormal(Vector3.UnitX, grown));
        // The ordinary position still uses the zero scale, which collapses the button onto the
        // popup's origin.
        Near(new Vector3(1, 0, 0), button.Position);

        popup.LocalScale = Vector3.One;
        Assert.Equal(button.WorldMatrix, button.GrownWorldMatrix());
    }

    /// <summary>
    /// A scale of 0.0002 counts as nothing and 0.005 does not, so the cut-off has to stay between
    /// the two.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.0002f, 1f)]
    [InlineData(0.005f, 0.005f)] // the ATM's canvases: pixel-sized units, not a popup waiting to open
    [InlineData(0.01f, 0.01f)]
    [InlineData(0.8f, 0.8f)]
    public void The_grown_scale_is_full_size_only_for_a_scale_of_nothing(float scale, float grown)
    {
        var canvas = new SceneObject("canvas") { LocalScale = new Vector3(scale, scale, 1) };
        // Transforming a direction ignores translation, so the length of the result is the scale
        // alone.
        Near(new Vector3(grown, 0, 0), Vector3.TransformNormal(Vector3.UnitX, canvas.GrownWorldMatrix()));
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_angle_and_scale()
    {
        var slot = new SceneObject("slot") { LocalPosition = new Vector3(4, -1, 0), LocalScale = new Vector3(0.5f, 0.5f, 1) };
        var item = new SceneObject("item") { LocalPosition = new Vector3(1, 1, 0), LocalEulerAngles = new Vector3(0, 0, 30) };
        item.SetParent(slot);
        Near(new Vector3(1, 1, 0), item.Position);
        // The slot halves its children, so the item's local scale must become 2 for its world
        // scale to stay 1.
        Near(new Vector3(1, 1, 1), item.LossyScale);
        Assert.Equal(30f, item.WorldAngleZ, 4);
        // Moves the slot one unit to the right; the item must follow from (1, 1) to (2, 1), which
        // proves that it is really attached.
        slot.Position = new Vector3(5, -1, 0);
        Near(new Vector3(2, 1, 0), item.Position);
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        var a = new SceneObject("a");
        var b = a.Child("b");
        // Allowing this would close a loop between parent and child, and a walk up to the root
        // would never end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    /// <summary>
    /// Both boxes are one unit wide, so their edges meet when the centres are exactly 1 apart; the
    /// limit itself counts as overlapping.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0f, true)]    // edges touch
    [InlineData(0.999f, 0f, true)]
    [InlineData(1.001f, 0f, false)]
    [InlineData(1.0f, 1.0f, true)]  // corners touch
    [InlineData(0f, 1.001f, false)]
    public void Boxes_that_only_touch_intersect(float dx, float dy, bool overlap)
    {
        var a = new SceneObject("a");
        var ca = a.Add(new BoxCollider(new Vector2(1, 1)));
        var b = new SceneObject("b") { LocalPosition = new Vector3(dx, dy, 0) };
        var cb = b.Add(new BoxCollider(new Vector2(1, 1)));
        Assert.Equal(overlap, ca.Overlaps(cb));
        // Asked from both sides, because the answer must not depend on which box does the asking.
        Assert.Equal(overlap, cb.Overlaps(ca));
    }

    /// <summary>
    /// Both boxes lie on the same spot and would overlap fully, so the false result can only come
    /// from the switch or the hidden object.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_switched_off_or_hidden_box_overlaps_nothing(bool enabled, bool active)
    {
        var a = new SceneObject("a");
        var ca = a.Add(new BoxCollider(new Vector2(1, 1)));
        var b = new SceneObject("b");
        var cb = b.Add(new BoxCollider(new Vector2(1, 1)) { Enabled = enabled });
        b.SetActive(active);
        Assert.False(ca.Overlaps(cb));
        Assert.False(cb.Overlaps(ca));
    }

    [Fact]
    public void A_rotated_collider_covers_the_box_around_its_corners()
    {
        var o = new SceneObject("o") { LocalEulerAngles = new Vector3(0, 0, 45) };
        var box = o.Add(new BoxCollider(new Vector2(2, 2)));
        // A square of side 2 turned by 45 degrees reaches the square root of 2, about 1.414, along
        // x. So 1.4 is inside and 1.5 is not; unturned, it would reach only 1.
        Assert.True(box.WorldBounds.Contains(new Vector3(1.4f, 0, 0)));
        Assert.False(box.WorldBounds.Contains(new Vector3(1.5f, 0, 0)));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(680f, 384f)]
    [InlineData(1360f, 768f)]
    [InlineData(13.5f, 700.25f)]
    public void Screen_and_world_conversions_round_trip(float x, float y)
    {
        var camObj = new SceneObject("cam") { LocalPosition = new Vector3(3, -2, -10) };
        // The aspect is 1360 / 768, matching the largest screen point in the rows above.
        var cam = camObj.Add(new Camera { OrthographicSize = 5f, Aspect = 1.7708334f });
        var world = cam.ScreenToWorld(new Vector2(x, y));
        // The camera stands at z = -10, yet converted points lie on the plane z = 0 where the
        // objects are.
        Assert.Equal(0f, world.Z);
        var back = cam.WorldToScreen(world);
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
    }

    [Fact]
    public void At_the_standard_size_one_unit_is_one_hundred_pixels_and_the_centre_is_the_camera()
    {
        var cam = new SceneObject("cam").Add(new Camera());
        Near(Vector3.Zero, cam.ScreenToWorld(new Vector2(680, 384)));
        // The point is 100 pixels right of and 100 pixels above the centre (680, 384). Screen y
        // grows downwards and world y upwards, so 284 gives +1.
        Near(new Vector3(1, 1, 0), cam.ScreenToWorld(new Vector2(780, 284)));
    }

    [Fact]
    public void A_deep_copy_shares_nothing_mutable_with_its_template()
    {
        var template = new SceneObject("note") { Tag = "cash" };
        var sprite = template.Add(new Sprite(new Picture("p").Circle(0, 0, 1, Palette.Leaf)) { SortingOrder = 3 });
        template.Child("band", 0, 0.5f).Add(new BoxCollider(Vector2.One));
        var copy = template.Copy();
        copy.Require<Sprite>().SortingOrder = 9;
        copy.GetChild(0).LocalPosition = new Vector3(5, 5, 0);
        Assert.Equal(3, sprite.SortingOrder);
        Assert.Equal(new Vector3(0, 0.5f, 0), template.GetChild(0).LocalPosition);
        Assert.Equal("cash", copy.Tag);
        // A copied component must name the copy as its owner, in children too; otherwise it would
        // act on the template.
        Assert.Same(copy, copy.Require<Sprite>().Owner);
        Assert.Same(copy.GetChild(0), copy.GetChild(0).Require<BoxCollider>().Owner);
    }
}
