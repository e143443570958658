using System.Numerics;
using BankDay.Host;
using BankDay.Platform;
using Raylib_cs;
using PColor = BankDay.Platform.Color;
using PImage = BankDay.Platform.Image;
using RlColor = Raylib_cs.Color;

namespace BankDay.Desktop.Rendering;

/// <summary>
/// Draws a frame of the loaded scene into the window, letterboxed: sprites and particles by layer
/// and order, world- and screen-space canvases, then full-screen overlays. Pictures are drawn as
/// textured quads from <see cref="PictureTextures"/>; text is drawn live with the font. Drawing
/// only reads the scene; the textures it keeps are its own. Each frame is walked twice: first
/// without drawing, to name the pictures it shows so any missing textures are made together, then
/// recorded as strokes, which the <see cref="StaticLayer"/> plays into the window.
/// </summary>
public sealed class Renderer : IDisposable
{
    private const float PressedScale = 0.94f;
    private const float PressedDarken = 0.12f;
    // A control that no longer responds: greyed and see-through, so it reads as resting.
    private static readonly PColor FadedTint = new(0.8f, 0.8f, 0.85f, 0.55f);
    private const float FadedAmount = 0.6f;

    private static readonly Picture Dot = new Picture("particle dot").Circle(0, 0, 0.5f, PColor.White);
    private static readonly Picture StarSpark = new Picture("particle star").Polygon(PColor.White, null, 0, StarPoints(0.5f, 0.22f));
    private static readonly Picture ToggleBox = new Picture("toggle box").RoundedRect(0, 0, 1, 1, 0.2f, Palette.Cream, Palette.Outline, 0.08f);
    private static readonly Picture ToggleTick = new Picture("toggle tick").Path(0.14f, Palette.LeafDark, new(-0.28f, 0.02f), new(-0.08f, -0.2f), new(0.3f, 0.24f));

    private readonly RenderList list = new();
    private readonly PictureTextures textures;
    private readonly GameFont font;
    private readonly Texture2D white;
    private readonly LiveAtlas atlas = new();
    private readonly StaticLayer layer;
    private readonly OutlinedTextBakes bakes;
    private readonly DrawStateWarmup warmup;
    // The thing being recorded, whose lines of text are baked as its own.
    private Component? drawing;
    private FrameRecording recording = null!;
    private Letterbox box;
    private Camera? camera;
    private readonly Engine engine;
    private bool gathering;
    // A scene opening under a fade that still all but hides it: what it shows is made in the
    // background meanwhile, and drawn once it is there.
    private const float CoverOpacity = 0.95f;
    private bool covered;
    private readonly RenderList everything = new();
    // Every picture of the scene is prepared when it starts, and again now and then so none of them
    // is let go while the scene lasts.
    private const int RewarmFrames = 300;
    private bool warming;
    private bool warmDue = true;
    private int sinceWarm;
    // The letterbox in window pixels, and the mask the scissor now stands on.
    private PixelBox screenClip;
    private SpriteMask? clip;
    private PixelBox clipBox;
    private bool clippedAway;
    // How much larger world pictures will be drawn once the camera's zoom in has ended, and the factor for the item drawn now.
    private float zoomAhead = 1f;
    private float ahead = 1f;

    /// <summary>A renderer of <paramref name="engine"/>'s scenes: each scene's pictures are prepared as it loads.</summary>
    public Renderer(Engine engine, GameFont font, RasterTimes? times = null)
    {
        this.engine = engine;
        engine.SceneLoaded += OnSceneLoaded;
        this.font = font;
        bakes = new OutlinedTextBakes(font);
        textures = new PictureTextures(times);
        textures.Unloaded += atlas.Unloaded;
        layer = new StaticLayer(atlas);
        // Filtered and clamped like the pictures, and with odd sides: boxes are drawn with the same shader as they are.
        var image = Raylib.GenImageColor(3, 3, RlColor.White);
        white = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(white, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(white, TextureWrap.Clamp);
        warmup = new DrawStateWarmup(white, font.Font);
    }

    /// <summary>Draws between BeginDrawing and EndDrawing; leaves the batch open for a screenshot.</summary>
    public void Draw(Letterbox letterbox)
    {
        box = letterbox;
        camera = engine.MainCamera;
        var x = (int)MathF.Round(letterbox.Offset.X);
        var y = (int)MathF.Round(letterbox.Offset.Y);
        var w = (int)MathF.Round(Camera.ScreenWidth * letterbox.Scale);
        var h = (int)MathF.Round(Camera.ScreenHeight * letterbox.Scale);
        recording = layer.Begin();

        // While the camera zooms in, pictures are made for the zoom's end at once, not again at every step.
        var zoomTo = camera is null ? null : engine.Tweens.CameraSizeHeadingTo(camera);
        zoomAhead = zoomTo is { } to && to > 0 && to < camera!.OrthographicSize ? camera.OrthographicSize / to : 1f;
        textures.Zooming = zoomTo is not null;
        var sceneStart = warmDue;
        list.Build(engine);
        var items = list.Items;
        covered = UnderCover(items);
        gathering = true;
        for (var i = 0; i < items.Count; i++)
            if (items[i].Component is not (Label or TextField)) DrawOne(items[i]);
        gathering = false;
        // After what is shown, so that is made now and the rest in the background.
        if (warmDue || ++sinceWarm >= RewarmFrames) Warm();
        textures.Prepare();
        screenClip = new PixelBox(x, y, x + w, y + h);
        clip = null;
        clipBox = screenClip;
        clippedAway = false;
        for (var i = 0; i < items.Count; i++)
        {
            ClipTo(items[i].Clip);
            if (clippedAway) continue;
            drawing = items[i].Component;
            recording.BeginItem(drawing);
            DrawOne(items[i]);
            recording.EndItem();
        }
        drawing = null;

        layer.Present(new Camera2D(letterbox.Offset, Vector2.Zero, 0, letterbox.Scale), screenClip, font.Font);
        warmup.Step();
        // What the last scene held and this one does not is let go now, not after a while.
        if (sceneStart) textures.ReleaseUnused();
        textures.NextFrame();
        bakes.NextFrame();
    }

    /// <summary>Whether the frame's topmost thing is a full-screen box that lets through at most a twentieth of what is under it.</summary>
    private static bool UnderCover(IReadOnlyList<DrawItem> items)
    {
        if (items.Count == 0 || items[^1].Component is not ScreenOverlay top || top.Tint.A < CoverOpacity) return false;
        if (top.Texture is not { } picture) return true;
        var bounds = picture.Bounds;
        return PlainBox(picture) is { } plain && plain.Min.X <= bounds.Min.X && plain.Min.Y <= bounds.Min.Y && plain.Max.X >= bounds.Max.X && plain.Max.Y >= bounds.Max.Y;
    }

    /// <summary>
    /// Names every picture the scene holds, hidden or shown, at the size it will have once grown in,
    /// so those not shown yet are made in the background while the scene opens under the fade: a
    /// popup, a hint or a Next button then appears without a stall.
    /// </summary>
    private void Warm()
    {
        warmDue = false;
        sinceWarm = 0;
        everything.Build(engine, hiddenToo: true);
        var items = everything.Items;
        gathering = warming = true;
        for (var i = 0; i < items.Count; i++)
            if (items[i].Component is not (Label or TextField)) DrawOne(items[i]);
        gathering = warming = false;
    }

    /// <summary>
    /// Narrows the scissor strokes are recorded with to a mask's rectangle (within the letterbox), or
    /// widens it back to the letterbox. Items come sorted, so neighbours usually share a mask.
    /// </summary>
    private void ClipTo(SpriteMask? mask)
    {
        if (ReferenceEquals(mask, clip)) return;
        clip = mask;
        clippedAway = false;
        if (mask is null || camera is null)
        {
            clipBox = screenClip;
            return;
        }
        var rect = mask.WorldRect;
        var a = ToWindow(camera.WorldToScreen(new Vector3(rect.Min, 0)));
        var b = ToWindow(camera.WorldToScreen(new Vector3(rect.Max, 0)));
        var rounded = new PixelBox((int)MathF.Round(MathF.Min(a.X, b.X)), (int)MathF.Round(MathF.Min(a.Y, b.Y)),
            (int)MathF.Round(MathF.Max(a.X, b.X)), (int)MathF.Round(MathF.Max(a.Y, b.Y)));
        clipBox = rounded.Intersect(screenClip);
        clippedAway = clipBox.IsEmpty;
    }

    private Vector2 ToWindow(Vector2 virtualPixel) => box.Offset + virtualPixel * box.Scale;

    private void DrawOne(in DrawItem item)
    {
        if (!item.OnScreen && camera is null) return;
        ahead = item.OnScreen ? 1f : zoomAhead;
        switch (item.Component)
        {
            case Sprite s: DrawSprite(s, item.OnScreen); break;
            case ParticleEffect p: DrawParticles(p); break;
            case PImage img: DrawImage(img, item.OnScreen); break;
            case Label l: DrawLabel(l, item.OnScreen); break;
            case TextField f: DrawTextField(f, item.OnScreen); break;
            case Toggle t: DrawToggle(t, item.OnScreen); break;
            case ScreenOverlay o: DrawOverlay(o); break;
        }
    }

    // ---- placing things ----

    /// <summary>Local units of the object to virtual screen pixels (y down).</summary>
    private Affine2 ObjectToScreen(SceneObject o, bool onScreen)
    {
        var m = warming ? o.GrownWorldMatrix() : o.WorldMatrix;
        var world = new Affine2(new Vector2(m.M41, m.M42), new Vector2(m.M11, m.M12), new Vector2(m.M21, m.M22));
        return (onScreen ? ScreenSpace : WorldSpace()).After(world);
    }

    /// <summary>Screen-canvas units (origin at the centre, y up) to virtual pixels.</summary>
    private static readonly Affine2 ScreenSpace = new(new Vector2(Camera.ScreenWidth / 2, Camera.ScreenHeight / 2), new Vector2(1, 0), new Vector2(0, -1));

    private Affine2 WorldSpace()
    {
        var view = camera!.ViewSize;
        var c = camera.Owner.Position;
        var k = new Vector2(Camera.ScreenWidth / view.X, -Camera.ScreenHeight / view.Y);
        return new Affine2(new Vector2(Camera.ScreenWidth / 2 - c.X * k.X, Camera.ScreenHeight / 2 - c.Y * k.Y), new Vector2(k.X, 0), new Vector2(0, k.Y));
    }

    /// <summary>A held, interactable button or on-screen control button (on the object or just above it)
    /// draws slightly smaller and darker; an on-screen control switched off draws faded.</summary>
    private Affine2 Pressed(SceneObject o, bool onScreen, Affine2 map, ref PColor tint)
    {
        var p = o;
        for (var depth = 0; depth < 3 && p is not null; depth++, p = p.Parent)
        {
            if (p.Get<VirtualControl>() is { Interactable: false }) tint = tint.Lerp(FadedTint, FadedAmount);
            var held = p.Get<Button>() is { IsHeld: true, Interactable: true } || p.Get<VirtualButton>() is { Held: true, Interactable: true };
            if (!held) continue;
            tint = tint.Darker(PressedDarken);
            return map.ScaledAbout(ObjectToScreen(p, onScreen).Origin, PressedScale);
        }
        return map;
    }

    // How much the object's own scale differs from rest, within limits: a scale animation (a pulse,
    // a wobble's squash) then keeps the texture made for the resting size instead of rasterizing
    // again at every size it passes through. A thing tweened in from nothing or away to nothing
    // keeps the one for its full size all the way: one made coarser on the way in (the Next button)
    // would be made again, in the frame, once it is there.
    private float Shrink(SceneObject o)
    {
        var s = warming ? SceneObject.GrownScale(o.LocalScale) : o.LocalScale;
        var size = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        if (!warming && engine.Tweens.LargestScaleOf(o) is { } largest && largest > size) return MathF.Max(size / largest, MinShrink);
        return Math.Clamp(size, 0.25f, 1.15f);
    }

    private const float MinShrink = 1e-3f;

    // ---- components ----

    private void DrawSprite(Sprite s, bool onScreen)
    {
        var tint = s.Color;
        var map = ObjectToScreen(s.Owner, onScreen);
        map = Pressed(s.Owner, onScreen, map, ref tint);
        DrawPicture(s.Picture, map.After(Affine2.Stretch(s.Picture.Bounds, s.LocalRect)), tint, 1f, Shrink(s.Owner) / GrowthAhead(s));
    }

    // A sprite that will grow (a customer walking up to the counter) has its texture made for its
    // largest size at once, so it is not rasterized again and again on the way. Hidden too: a
    // customer turning round shows a view hidden until then, at whatever size the customer has.
    private static float GrowthAhead(Sprite s)
    {
        if (s.LargestScale <= 0) return 1f;
        var now = MathF.Abs(s.Owner.LossyScale.Y);
        return now <= 0 ? 1f : MathF.Max(1f, s.LargestScale / now);
    }

    private void DrawImage(PImage img, bool onScreen)
    {
        var tint = img.Color;
        var map = Pressed(img.Owner, onScreen, ObjectToScreen(img.Owner, onScreen), ref tint);
        var rect = Bounds.FromCenter(Vector2.Zero, img.Size);
        if (img.Picture is { } picture)
            DrawPicture(picture, map.After(Affine2.Stretch(picture.Bounds, rect)), tint, img.FillAmount, Shrink(img.Owner));
        else
            DrawBox(map, rect.Min, new Vector2(rect.Min.X + rect.Size.X * img.FillAmount, rect.Max.Y), tint);
    }

    private void DrawLabel(Label l, bool onScreen)
    {
        var tint = l.Color;
        var map = Pressed(l.Owner, onScreen, ObjectToScreen(l.Owner, onScreen), ref tint);
        var anchor = l.Align switch
        {
            TextAlign.Left => new Vector2(-l.Size.X / 2, 0),
            TextAlign.Right => new Vector2(l.Size.X / 2, 0),
            _ => Vector2.Zero,
        };
        var size = FittedSize(l.Text, l.FontSize, l.Size.X, map);
        DrawText(l.Text, map, anchor, size, l.Align, tint, l.OutlineColor ?? PColor.Clear, size * 0.06f, line: -1);
    }

    /// <summary>The font size (local units) at which a line fits the box's width: a line too long for its label is drawn smaller, never past its box.</summary>
    private float FittedSize(string text, float size, float boxWidth, in Affine2 map)
    {
        var pixelsPerUnit = map.Y.Length();
        if (text.Length == 0 || boxWidth <= 0 || pixelsPerUnit <= 0) return size;
        var width = font.Measure(text, size * pixelsPerUnit).X / pixelsPerUnit;
        return width <= boxWidth ? size : size * boxWidth / width;
    }

    private void DrawTextField(TextField f, bool onScreen)
    {
        var map = ObjectToScreen(f.Owner, onScreen);
        var pad = f.FontSize * 0.35f;
        var unitsPerPixel = 1f / MathF.Max(1e-4f, map.Y.Length());
        var width = f.Text.Length == 0 ? 0 : font.Measure(f.Text, f.FontSize / unitsPerPixel).X * unitsPerPixel;
        var room = f.Size.X - 2 * pad;
        // A long entry shows its end, where the caret is.
        var left = width <= room ? -f.Size.X / 2 + pad : f.Size.X / 2 - pad - width;
        if (f.Text.Length > 0) DrawText(f.Text, map, new Vector2(left, 0), f.FontSize, TextAlign.Left, f.TextColor, PColor.Clear, 0, line: -1);
        if (!f.IsFocused || !f.Editable || (long)(engine.Time.RealTime * 2.2) % 2 == 1) return;
        var caretX = left + width + f.FontSize * 0.05f;
        var half = f.FontSize * 0.5f;
        DrawBox(map, new Vector2(caretX, -half), new Vector2(caretX + f.FontSize * 0.07f, half), f.TextColor);
    }

    private void DrawToggle(Toggle t, bool onScreen)
    {
        if (t.Owner.Get<PImage>() is not null) return;
        var map = ObjectToScreen(t.Owner, onScreen);
        var rect = Bounds.FromCenter(Vector2.Zero, t.Size);
        DrawPicture(ToggleBox, map.After(Affine2.Stretch(ToggleBox.Bounds, rect)), PColor.White, 1f, Shrink(t.Owner));
        if (t.IsOn && t.Checkmark is null)
            DrawPicture(ToggleTick, map.After(Affine2.Stretch(new Bounds(new Vector2(-0.5f), new Vector2(0.5f)), rect)), PColor.White, 1f, Shrink(t.Owner));
    }

    private void DrawParticles(ParticleEffect effect)
    {
        var world = WorldSpace();
        var particles = effect.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (!p.Alive) continue;
            var fade = p.Age / p.Life;
            var alpha = fade < 0.7f ? 1f : 1f - (fade - 0.7f) / 0.3f;
            var colour = p.Color with { A = p.Color.A * alpha };
            var (sin, cos) = MathF.SinCos(p.Angle * (MathF.PI / 180f));
            var place = new Affine2(p.Position, new Vector2(cos, sin) * p.Size, new Vector2(-sin, cos) * p.Size);
            var map = world.After(place);
            switch (effect.Shape)
            {
                case ParticleShape.Circle: DrawPicture(Dot, map, colour, 1f, 1f); break;
                case ParticleShape.Star: DrawPicture(StarSpark, map, colour, 1f, 1f); break;
                default: DrawBox(map, new Vector2(-0.5f, -0.3f), new Vector2(0.5f, 0.3f), colour); break;
            }
        }
    }

    private void DrawOverlay(ScreenOverlay o)
    {
        var rect = Bounds.FromCenter(Vector2.Zero, new Vector2(Camera.ScreenWidth, Camera.ScreenHeight));
        if (o.Texture is { } picture) DrawPicture(picture, ScreenSpace.After(Affine2.Stretch(picture.Bounds, rect)), o.Tint, 1f, 1f);
        else DrawBox(ScreenSpace, rect.Min, rect.Max, o.Tint);
    }

    // ---- primitives ----

    /// <summary>
    /// Draws a picture through <paramref name="map"/> (picture units to virtual pixels), tinted, cropped
    /// from the left to <paramref name="fill"/> of its width; then its text, live.
    /// </summary>
    private void DrawPicture(Picture picture, Affine2 map, PColor tint, float fill, float shrink)
    {
        // A picture faded out or emptied now is still made while warming: it is about to show.
        if ((!warming && (tint.A <= 0 || fill <= 0)) || MathF.Abs(map.Determinant) < 1e-8f) return;
        var bounds = picture.Bounds;
        var cut = fill >= 1 ? float.PositiveInfinity : bounds.Min.X + bounds.Size.X * fill;
        if (PlainBox(picture) is { } plain)
        {
            // One square-cornered box of one colour: drawn as a box, no texture to make or fill.
            var clipped = MathF.Min(plain.Max.X, cut);
            DrawBox(map, plain.Min, new Vector2(clipped, plain.Max.Y), picture.Shapes[0].Fill.From * tint);
            return;
        }
        if (HasRasterShapes(picture))
        {
            var now = MathF.Max(map.X.Length(), map.Y.Length()) * box.Scale;
            var pixelsPerUnit = now / shrink * ahead;
            // Out of sight (a wall the camera has left), a picture keeps the texture it has.
            var seen = warming || InSight(map, bounds);
            if (gathering)
            {
                textures.Want(picture, pixelsPerUnit, keep: !seen || warming || covered, now);
                return;
            }
            if (!seen) return;
            if ((covered ? textures.Made(picture) : textures.Get(picture, pixelsPerUnit)) is not { } tex) return;
            var region = tex.Region;
            var right = MathF.Min(region.Max.X, cut);
            var source = new Rectangle(0, 0, tex.Texture.Width * (right - region.Min.X) / region.Size.X, tex.Texture.Height);
            DrawQuad(tex.Texture, source, map.Apply(region.Min.X, region.Max.Y), map.Apply(right, region.Max.Y), map.Apply(region.Min.X, region.Min.Y), tint);
        }
        // Letters cannot be squeezed like the picture under them: on a picture drawn much narrower
        // than it is tall (a page turning edge-on) they fade out instead of spilling over its edge.
        var across = map.X.Length();
        var up = map.Y.Length();
        var squeeze = up > 0 ? across / up : 1;
        var letters = squeeze >= 0.9f ? tint : tint with { A = tint.A * Math.Clamp((squeeze - 0.35f) / 0.5f, 0f, 1f) };
        if (letters.A <= 0) return;
        var shapes = picture.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            if (s.Kind != ShapeKind.Text || s.Center.X > cut) continue;
            DrawText(s.Text, map, s.Center, s.FontSize, s.Align, s.Fill.From * letters, s.Outline * letters, s.OutlineWidth, line: i);
        }
    }

    /// <summary>Whether any of the picture's bounds, mapped to virtual pixels, falls on the virtual screen.</summary>
    private static bool InSight(in Affine2 map, Bounds bounds)
    {
        var a = map.Apply(bounds.Min.X, bounds.Min.Y);
        var b = map.Apply(bounds.Max.X, bounds.Min.Y);
        var c = map.Apply(bounds.Min.X, bounds.Max.Y);
        var d = map.Apply(bounds.Max.X, bounds.Max.Y);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return max.X >= -EdgeMargin && max.Y >= -EdgeMargin && min.X <= Camera.ScreenWidth + EdgeMargin && min.Y <= Camera.ScreenHeight + EdgeMargin;
    }

    /// <summary>The box of a picture that is a single upright, square-cornered, unoutlined rectangle of one colour (a dimmer, a fader, a bar); null for any other.</summary>
    private static Bounds? PlainBox(Picture picture)
    {
        if (picture.Shapes.Count != 1) return null;
        var s = picture.Shapes[0];
        if (s.Kind != ShapeKind.RoundedRect || s.Radius > 0 || s.Angle != 0 || s.Fill.IsGradient || (s.OutlineWidth > 0 && s.Outline.A > 0)) return null;
        var rect = Bounds.FromCenter(s.Center, s.Size);
        if (picture.Frame is not { } frame) return rect;
        var min = Vector2.Max(rect.Min, frame.Min);
        var max = Vector2.Min(rect.Max, frame.Max);
        return max.X > min.X && max.Y > min.Y ? new Bounds(min, max) : null;
    }

    private static bool HasRasterShapes(Picture picture)
    {
        var shapes = picture.Shapes;
        for (var i = 0; i < shapes.Count; i++)
            if (shapes[i].Kind != ShapeKind.Text) return true;
        return false;
    }

    /// <summary>A plain box between two local corners, in one colour.</summary>
    private void DrawBox(in Affine2 map, Vector2 min, Vector2 max, PColor colour)
    {
        if (gathering || colour.A <= 0 || max.X <= min.X || max.Y <= min.Y) return;
        DrawQuad(white, new Rectangle(1, 1, 1, 1), map.Apply(min.X, max.Y), map.Apply(max.X, max.Y), map.Apply(min.X, min.Y), colour);
    }

    /// <summary>
    /// A textured quad given by its top-left, top-right and bottom-left corners on the virtual screen.
    /// A mirrored quad is drawn as a proper one with the texture flipped.
    /// </summary>
    private void DrawQuad(Texture2D texture, Rectangle source, Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft, PColor tint)
    {
        var u = topRight - topLeft;
        var v = bottomLeft - topLeft;
        var w = u.Length();
        var h = v.Length();
        if (w < 1e-3f || h < 1e-3f) return;
        if (u.X * v.Y - u.Y * v.X < 0)
        {
            u = -u;
            source.Width = -source.Width;
        }
        var centre = topLeft + (topRight - topLeft + v) / 2;
        var degrees = MathF.Atan2(u.Y, u.X) * (180f / MathF.PI);
        var touched = PixelBox.Around(ToWindow(topLeft), ToWindow(topRight), ToWindow(bottomLeft), ToWindow(topRight + bottomLeft - topLeft), EdgeMargin);
        recording.Add(new Stroke
        {
            Kind = StrokeKind.Quad, Texture = texture, Source = source, Dest = new Rectangle(centre.X, centre.Y, w, h),
            Origin = new Vector2(w / 2, h / 2), Degrees = degrees, Tint = tint.ToRaylib(), Text = "", Clip = clipBox,
        }, touched);
    }

    // Window pixels around a quad that filtering or rounding may still touch.
    private const float EdgeMargin = 2;

    private void AddText(string text, Vector2 at, Vector2 origin, float degrees, float pixels, float spacing, Vector2 measured, RlColor colour)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        Vector2 Corner(float px, float py)
        {
            var p = new Vector2(px, py) - origin;
            return ToWindow(at + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos));
        }
        // Glyphs may reach a little past the measured line (overhangs, the atlas's padding).
        var touched = PixelBox.Around(Corner(0, 0), Corner(measured.X, 0), Corner(0, measured.Y), Corner(measured.X, measured.Y), EdgeMargin + 0.3f * pixels * box.Scale);
        recording.Add(new Stroke
        {
            Kind = StrokeKind.Text, Text = text, Dest = new Rectangle(at.X, at.Y, 0, 0), Origin = origin, Degrees = degrees,
            Size = pixels, Spacing = spacing, Tint = colour, Clip = clipBox,
        }, touched);
    }

    /// <summary>
    /// Text of <paramref name="size"/> local units, anchored at a local point, aligned and centred on
    /// it vertically. Outlined text is drawn from its bake, as the thing's <paramref name="line"/>.
    /// </summary>
    private void DrawText(string text, in Affine2 map, Vector2 anchor, float size, TextAlign align, PColor colour, PColor outline, float outlineWidth, int line)
    {
        if (gathering || text.Length == 0 || colour.A <= 0) return;
        // Local y points up and screen y down, so an unmirrored map has a negative determinant.
        var across = map.Determinant > 0 ? -map.X : map.X;
        var pixels = size * map.Y.Length();
        if (pixels < 2) return;
        var at = map.Apply(anchor);
        var degrees = MathF.Atan2(across.Y, across.X) * (180f / MathF.PI);
        var spacing = font.Spacing(pixels);
        var measured = font.Measure(text, pixels);
        var origin = new Vector2(align switch { TextAlign.Left => 0, TextAlign.Right => measured.X, _ => measured.X / 2 }, measured.Y / 2);
        if (outline.A > 0 && outlineWidth > 0)
        {
            var edge = outlineWidth * map.Y.Length();
            if (DrawBaked(line, text, at, origin, degrees, pixels, spacing, measured, colour, outline, edge)) return;
            var o = outline.ToRaylib();
            for (var k = 0; k < 8; k++)
            {
                var (sin, cos) = MathF.SinCos(k * MathF.PI / 4);
                AddText(text, at + new Vector2(cos, sin) * edge, origin, degrees, pixels, spacing, measured, o);
            }
        }
        AddText(text, at, origin, degrees, pixels, spacing, measured, colour.ToRaylib());
    }

    /// <summary>An outlined line as one quad of its bake (virtual pixels in, window pixels for the bake); false when it is to be drawn live.</summary>
    private bool DrawBaked(int line, string text, Vector2 at, Vector2 origin, float degrees, float pixels, float spacing, Vector2 measured, PColor colour, PColor outline, float edge)
    {
        if (drawing is null) return false;
        // Baked at full strength; a fade is the quad's tint.
        var strength = MathF.Max(colour.A, outline.A);
        var s = box.Scale;
        var look = new TextLook(text, pixels * s, spacing * s, (colour with { A = colour.A / strength }).ToRaylib(),
            (outline with { A = outline.A / strength }).ToRaylib(), edge * s);
        var window = ToWindow(at);
        if (bakes.Get(drawing, line, look, window, origin * s, measured * s) is not { } baked) return false;
        var size = new Vector2(baked.Source.Width, -baked.Source.Height) * baked.Scale;
        var anchor = baked.Anchor * baked.Scale;
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        Vector2 Corner(float px, float py)
        {
            var p = new Vector2(px, py) - anchor;
            return window + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
        }
        var touched = PixelBox.Around(Corner(0, 0), Corner(size.X, 0), Corner(0, size.Y), Corner(size.X, size.Y), EdgeMargin);
        recording.Add(new Stroke
        {
            Kind = StrokeKind.Quad, Texture = baked.Texture, Source = baked.Source, Dest = new Rectangle(at.X, at.Y, size.X / s, size.Y / s),
            Origin = anchor / s, Degrees = degrees, Tint = PColor.White.WithAlpha(strength).ToRaylib(), Text = "", Clip = clipBox,
            Version = baked.Version,
        }, touched);
        return true;
    }

    private static Vector2[] StarPoints(float outer, float inner)
    {
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return pts;
    }

    private void OnSceneLoaded(string _)
    {
        warmDue = true;
        layer.Forget();
        bakes.Clear();
        atlas.Clear();
    }

    public void Dispose()
    {
        engine.SceneLoaded -= OnSceneLoaded;
        textures.Dispose();
        bakes.Dispose();
        layer.Dispose();
        atlas.Dispose();
        warmup.Dispose();
        Raylib.UnloadTexture(white);
    }
}
