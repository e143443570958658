using System.Numerics;
using BankDay.Platform;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Platform;

public class RenderListTests
{
    private static Sprite Pic(SceneObject o, string layer, int order = 0) =>
        o.Add(new Sprite(new Picture(o.Name).Circle(0, 0, 1, Color.White)) { SortingLayer = layer, SortingOrder = order });

    private static SceneRegistry Scene() => new SceneRegistry().Register("S", e =>
    {
        e.Create("cam").Add(new Camera());
        Pic(e.Create("carried"), "Drag_Layer");
        Pic(e.Create("ground b"), "Default_Layer", 1);
        Pic(e.Create("figure"), "Character_Layer");
        Pic(e.Create("ground a"), "Default_Layer", 1);
        Pic(e.Create("under"), "Default_Layer", -5);
        var ui = e.Create("ui");
        ui.Add(new Canvas(CanvasSpace.Screen));
        ui.Child("panel").Add(new Image(new Vector2(10, 10)));
        var world = e.Create("form");
        world.Add(new Canvas(CanvasSpace.World));
        world.Child("field").Add(new Image(new Vector2(1, 1)));
        Pic(e.Create("badge"), "UI_Layer");
        var popup = ui.Child("popup");
        popup.Add(new Image(new Vector2(5, 5)));
        popup.SetActive(false);
        Pic(e.Create("switched off"), "Default_Layer").Enabled = false;
        Pic(e.Create("gone"), "Default_Layer");
    });

    private static List<string> Names(Engine engine, bool hiddenToo)
    {
        var list = new RenderList();
        list.Build(engine, hiddenToo);
        return list.Items.Select(i => i.Component.Owner.Name).ToList();
    }

    [Fact]
    public void A_frame_is_drawn_by_layer_then_order_then_hierarchy_with_canvases_between_and_above_the_layers()
    {
        var h = new GameHarness("S", registry: Scene());
        h.Engine.Destroy(h.Object("gone"));
        h.Step();
        Assert.Equal(new[] { "under", "ground b", "ground a", "figure", "carried", "field", "badge", "panel" }, Names(h.Engine, hiddenToo: false));
    }

    private sealed class Fade : ScreenOverlay
    {
        protected internal override void OnOverlayPass(float gameDeltaSeconds) { }
    }

    [Fact]
    public void An_advert_canvas_draws_over_the_fade_and_every_other_canvas_draws_under_it()
    {
        var h = new GameHarness("S", registry: new SceneRegistry().Register("S", e =>
        {
            e.Create("cam").Add(new Camera());
            var ads = e.Create("ads");
            ads.Add(new Canvas(CanvasSpace.Screen, sortOrder: 1000) { AboveOverlays = true });
            ads.Child("advert").Add(new Image(new Vector2(10, 10)));
            e.Create("fade").Add(new Fade());
            var popups = e.Create("popups");
            popups.Add(new Canvas(CanvasSpace.Screen, sortOrder: 2000));
            popups.Child("popup").Add(new Image(new Vector2(10, 10)));
        }));
        h.Step();
        Assert.Equal(new[] { "popup", "fade", "advert" }, Names(h.Engine, hiddenToo: false));
    }

    [Fact]
    public void Listing_what_the_scene_holds_adds_hidden_objects_and_switched_off_parts_but_never_destroyed_ones()
    {
        var h = new GameHarness("S", registry: Scene());
        h.Engine.Destroy(h.Object("gone"));
        h.Step();
        var all = Names(h.Engine, hiddenToo: true);
        Assert.Contains("popup", all);
        Assert.Contains("switched off", all);
        Assert.DoesNotContain("gone", all);
        Assert.Equal(Names(h.Engine, hiddenToo: false), all.Where(n => n is not ("popup" or "switched off")));
    }

    [Fact]
    public void What_lies_beneath_a_mask_is_drawn_inside_its_rectangle_while_the_mask_is_shown_and_copies_keep_it()
    {
        var h = new GameHarness("S", registry: new SceneRegistry().Register("S", e =>
        {
            e.Create("cam").Add(new Camera());
            var slot = e.Create("slot", 2, 1);
            var mask = slot.Add(new SpriteMask(new Vector2(2, 1), new Vector2(0, -0.5f)));
            var card = e.Create("card");
            card.Add(new MaskedBy(mask));
            Pic(card, "Default_Layer");
            Pic(card.Child("chip"), "Default_Layer", 1);
            Pic(e.Create("free"), "Default_Layer", 2);
        }));
        var list = new RenderList();
        SpriteMask? ClipOf(string name) => list.Items.Select(i => i.Component.Owner).Any(o => o.Name == name)
            ? list.Items.Where(i => i.Component.Owner.Name == name).Select(i => i.Clip).Distinct().Single()
            : throw new InvalidOperationException(name + " is not drawn");
        var mask = h.Object("slot").Require<SpriteMask>();
        Assert.Equal(new Bounds(new Vector2(1, 0), new Vector2(3, 1)), mask.WorldRect);

        h.Engine.Instantiate(h.Object("card")).Name = "copy";
        list.Build(h.Engine);
        Assert.Same(mask, ClipOf("card"));
        Assert.Same(mask, ClipOf("chip"));
        Assert.Same(mask, ClipOf("copy"));
        Assert.Null(ClipOf("free"));

        h.Object("slot").SetActive(false);
        list.Build(h.Engine);
        Assert.Null(ClipOf("card"));
        Assert.Null(ClipOf("chip"));
    }
}
