using System.Numerics;
using BankDay.Art;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Sound;

namespace BankDay.Activities;

/// <summary>
/// "2. Briefcase Packing Scene": a desk with the closed briefcase in the middle and seven things to
/// pack beside it. The open case has four places: the tray at the bottom (three papers stack there)
/// and, on the lid, a zipped pouch pocket, elastic straps and a net pocket. World units; the camera
/// shows 13.6 by 7.68 around (0, 0).
/// </summary>
public static class BriefcasePackingScene
{
    public const string Name = SceneNames.BriefcasePacking;
    public const int NextSceneNumber = 2;

    private static readonly Color GhostTint = new(0.55f, 0.38f, 0.22f, 0.25f);

    /// <summary>Where the case stands; the open and the closed views share this origin.</summary>
    public static readonly Vector3 CasePosition = new(1.4f, -0.6f, 0);

    private const int GhostOrder = 5;
    private const int ItemOrder = 10;
    private const int PocketFrontOrder = 20;
    private const int RimOrder = 30;
    private const int HintOrder = 40;

    // Name, tag, picture, where it waits on the desk, and which area holds its slot where (area units).
    // The three tray slots only just overlap, so their faint prints stay three shapes a child can tell apart.
    private static readonly (string Name, string Tag, Func<Picture> Art, Vector2 Desk, Vector2 Slot)[] Items =
    {
        ("Documents", BriefcaseItemArrangmentScript.Bottom, BriefcaseArt.Documents, new(-5.35f, -0.6f), new(-1.7f, 0.1f)),
        ("Money Pouch", BriefcaseItemArrangmentScript.Pouch, BriefcaseArt.MoneyPouch, new(-3.25f, -0.75f), new(0, 0.1f)),
        ("Folder", BriefcaseItemArrangmentScript.Bottom, BriefcaseArt.Folder, new(-5.35f, -2.0f), new(0, -0.05f)),
        ("Calculator", BriefcaseItemArrangmentScript.Strap, BriefcaseArt.Calculator, new(-3.25f, -2.55f), new(0, -0.3f)),
        ("Cheque Book", BriefcaseItemArrangmentScript.Bottom, BriefcaseArt.ChequeBook, new(-5.35f, -3.15f), new(1.7f, 0.05f)),
        ("Pen", BriefcaseItemArrangmentScript.Strap, BriefcaseArt.Pen, new(5.55f, -1.0f), new(0, 0.75f)),
        ("Keys", BriefcaseItemArrangmentScript.Net, BriefcaseArt.Keys, new(5.6f, -2.55f), new(0, -0.15f)),
    };

    // Tag, object name, centre in case units, size of the area's box.
    private static readonly (string Tag, string Name, Vector2 Centre, Vector2 Size)[] Areas =
    {
        (BriefcaseItemArrangmentScript.Bottom, "Bottom Area", new(0, -1.3f), new(6.1f, 2.3f)),
        (BriefcaseItemArrangmentScript.Pouch, "Pouch Area", new(-2.0f, 1.45f), new(1.85f, 2.2f)),
        (BriefcaseItemArrangmentScript.Strap, "Strap Area", new(0, 1.45f), new(1.85f, 2.5f)),
        (BriefcaseItemArrangmentScript.Net, "Net Area", new(2.0f, 1.45f), new(1.85f, 2.2f)),
    };

    public static void Build(Engine engine)
    {
        var kit = SceneKit.Add(engine, new SceneKit.Options { NextSceneNumber = NextSceneNumber });
        Office(engine);

        var briefcase = engine.Create("Briefcase", CasePosition.X, CasePosition.Y);
        var caseClose = briefcase.Child("Case Closed");
        caseClose.Add(new Sprite(BriefcaseArt.Closed()));
        caseClose.Add(new BoxCollider(new Vector2(4.6f, 3.5f), new Vector2(0, 0.15f)));
        var caseOpen = briefcase.Child("Case Open");
        caseOpen.Add(new Sprite(BriefcaseArt.Open()));
        caseOpen.Add(new BoxCollider(new Vector2(6.6f, 6.5f), new Vector2(0, 0.3f)));
        caseOpen.SetActive(false);

        var areas = new List<SceneObject>();
        foreach (var (tag, name, centre, size) in Areas)
        {
            var area = caseOpen.Child(name, centre.X, centre.Y);
            area.Tag = tag;
            area.Add(new BoxCollider(size));
            areas.Add(area);
        }
        PocketFronts(caseOpen);

        var script = kit.MainCamera.Add(new BriefcaseItemArrangmentScript
        {
            briefcase = briefcase,
            caseClose = caseClose,
            caseOpen = caseOpen,
            areaInBriefcase = areas,
            highestSortingOrder = ItemOrder,
            button = kit.NextButton!,
            caseOpenSound = SoundLibrary.CaseOpen,
            caseCloseSound = SoundLibrary.CaseClose,
            itemPutSound = SoundLibrary.ItemPut,
            completeSound = SoundLibrary.StepComplete,
            endSound = SoundLibrary.ActivityComplete,
        });

        foreach (var (name, tag, art, desk, slot) in Items)
        {
            var picture = art();
            script.itemsToPut.Add(ActivityParts.Draggable(engine, name, tag, picture, new Vector3(desk, 0), ItemOrder));
            var area = areas.Find(a => a.Tag == tag)!;
            Ghost(area.Child(name, slot.X, slot.Y), picture);
        }

        script.caseIndicator.Add(ActivityParts.TapHint(briefcase, "Open Hint", new Vector2(1.25f, 0.62f), 0.45f, 0.55f, HintOrder));
        script.caseIndicator.Add(CloseHint(briefcase));
        script.bottomIndicator = AreaHint(briefcase, areas[0], "Bottom Hint");
        script.pouchIndicator = AreaHint(briefcase, areas[1], "Pouch Hint");
        script.strapIndicator = AreaHint(briefcase, areas[2], "Strap Hint");
        script.netIndicator = AreaHint(briefcase, areas[3], "Net Hint");

        script.completePS = ActivityParts.Particles(engine, "Complete Particles", Vector3.Zero, 50, ParticleShape.Star);
        script.endPS = ActivityParts.Particles(engine, "End Particles", CasePosition + new Vector3(0, 0.8f, 0), 90, ParticleShape.Confetti);
    }

    private static void Office(Engine engine)
    {
        engine.Create("Wall").Add(new Sprite(OfficeArt.WallPaper(13.8f, 7.9f))).SortingOrder = -100;
        engine.Create("Window", -3.9f, 2.25f).Add(new Sprite(OfficeArt.Window(2.6f, 1.7f))).SortingOrder = -95;
        WallClock(engine, new Vector3(5.85f, 3.1f, 0), 0.5f);
        engine.Create("Desk", 0, -1.8f).Add(new Sprite(OfficeArt.Desk(13.8f, 4.2f))).SortingOrder = -90;
        engine.Create("Plant", 5.0f, 0.55f).Add(new Sprite(OfficeArt.Plant())).SortingOrder = -85;
        engine.Create("Desk Pad", -4.3f, -1.85f).Add(new Sprite(OfficeArt.DeskPad(4.5f, 3.7f))).SortingOrder = -80;
    }

    // A quarter past eight, time to go to the bank; the minute hand goes round once a minute.
    private static void WallClock(Engine engine, Vector3 at, float radius)
    {
        var clock = engine.Create("Wall Clock", at.X, at.Y);
        clock.Add(new Sprite(ClockArt.Face(radius)) { SortingOrder = -95 });
        var minute = clock.Child("Minute Hand");
        minute.Add(new Sprite(ClockArt.Hand(radius * 0.62f, radius * 0.11f, Palette.Navy)) { SortingOrder = -94 });
        minute.LocalEulerAngles = new Vector3(0, 0, -90);
        var hour = clock.Child("Hour Hand");
        hour.Add(new Sprite(ClockArt.Hand(radius * 0.42f, radius * 0.15f, Palette.Navy)) { SortingOrder = -93 });
        hour.LocalEulerAngles = new Vector3(0, 0, -247.5f);
        clock.Child("Pin").Add(new Sprite(ClockArt.Pin(radius * 0.1f)) { SortingOrder = -92 });
        clock.Add(new ClockScript { minuteHand = minute, hourHand = hour, minuteHandSpeed = 6f });
    }

    // The fronts of the lid's pockets and of the tray are drawn over what is packed, so it looks tucked in.
    private static void PocketFronts(SceneObject caseOpen)
    {
        caseOpen.Child("Pouch Pocket Front", -2.0f, 1.0f).Add(new Sprite(BriefcaseArt.PouchPocketFront())).SortingOrder = PocketFrontOrder;
        caseOpen.Child("Straps", 0, 1.45f).Add(new Sprite(BriefcaseArt.Straps(0.75f, -0.62f))).SortingOrder = PocketFrontOrder;
        caseOpen.Child("Net Pocket Front", 2.0f, 1.15f).Add(new Sprite(BriefcaseArt.NetFront(1.8f, 1.7f))).SortingOrder = PocketFrontOrder;
        caseOpen.Child("Front Rim", 0, -2.62f).Add(new Sprite(BriefcaseArt.FrontRim())).SortingOrder = RimOrder;
    }

    // A faint print of the item in its slot, like a shape sorter: what goes where, without words.
    private static void Ghost(SceneObject slot, Picture picture) =>
        slot.Child("Ghost").Add(new Sprite(picture) { Color = GhostTint, SortingOrder = GhostOrder });

    private static SceneObject CloseHint(SceneObject briefcase)
    {
        var hint = briefcase.Child("Close Hint");
        var fold = hint.Child("Fold Arrow", 3.95f, 1.3f);
        fold.Add(new Sprite(HintArt.FoldArrow("close arrow", 2.8f)) { SortingOrder = HintOrder });
        fold.Add(new Animator(Animator.Pulse, enabled: true));
        var ring = hint.Child("Ring", 0, 3.45f);
        ring.Add(new Sprite(HintArt.Spot("close ring", 0.55f)) { SortingOrder = HintOrder });
        ring.Add(new Animator(Animator.Pulse, enabled: true));
        hint.SetActive(false);
        return hint;
    }

    private static SceneObject AreaHint(SceneObject briefcase, SceneObject area, string name)
    {
        var box = area.Require<BoxCollider>().Size;
        var local = area.LocalPosition;
        return ActivityParts.PulsingHint(briefcase, name, new Vector2(local.X, local.Y), HintArt.Ring(name, box.X + 0.1f, box.Y + 0.1f), HintOrder);
    }
}
