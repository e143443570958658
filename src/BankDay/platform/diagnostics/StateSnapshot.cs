/*
 * Serializes an engine's current state to a stream as one indented JSON object. Write emits the
 * header values and the caller's game state, then sends each root through WriteObject, which walks
 * depth-first and puts parents before children in one flat array, so nesting shows only in the
 * path. The main camera is looked up once and handed down to ScreenBox, which works out the
 * on-screen rectangle.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace BankDay.Platform;

/// <summary>
/// A JSON picture of the running game for --state-out: scene, frame, time scale, the game state's
/// fields and every active object. Numbers are rounded to 4 decimals so snapshots compare exactly.
/// </summary>
public static class StateSnapshot
{
    public static void Write(Engine engine, Stream output, IEnumerable<KeyValuePair<string, object?>> gameState)
    {
        // Disposing the writer on exit flushes its buffered JSON; the stream itself stays open for
        // the caller.
        using var w = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteString("scene", engine.ActiveSceneName);
        w.WriteNumber("frame", engine.Time.FrameCount);
        w.WriteNumber("timeScale", Round(engine.Time.TimeScale));
        w.WriteStartObject("gameState");
        foreach (var (key, value) in gameState) WriteValue(w, key, value);
        w.WriteEndObject();
        w.WriteStartArray("objects");
        var camera = engine.MainCamera;
        foreach (var root in engine.Roots) WriteObject(w, root, camera);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter w, string key, object? value)
    {
        switch (value)
        {
            case null: w.WriteNull(key); break;
            case bool b: w.WriteBoolean(key, b); break;
            case int i: w.WriteNumber(key, i); break;
            case float f: w.WriteNumber(key, Round(f)); break;
            case double d: w.WriteNumber(key, Math.Round(d, 4)); break;
            // Other types, such as long and enums, become JSON strings; the invariant culture
            // keeps 1.5 from turning into 1,5 on some machines.
            default: w.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }

    private static void WriteObject(Utf8JsonWriter w, SceneObject o, Camera? camera)
    {
        // Returning here also skips the children, so ActiveSelf is enough: an object is reached
        // only after its ancestors passed this test.
        if (!o.ActiveSelf || o.IsDestroyed) return;
        w.WriteStartObject();
        w.WriteString("path", o.Path);
        w.WriteString("name", o.Name);
        w.WriteString("tag", o.Tag);
        WriteVector(w, "position", o.Position);
        WriteVector(w, "scale", o.LossyScale);
        w.WriteNumber("angle", Round(o.WorldAngleZ));
        if (o.Get<Sprite>() is { } s)
        {
            w.WriteString("layer", s.SortingLayer);
            w.WriteNumber("order", s.SortingOrder);
        }
        if (o.Get<Label>() is { } l) w.WriteString("text", l.Text);
        if (o.Get<TextField>() is { } f) w.WriteString("text", f.Text);
        if (o.Get<Button>() is { } b) w.WriteBoolean("interactable", b.Interactable);
        if (ScreenBox(o, camera) is { } box)
        {
            w.WriteStartArray("screenBox");
            w.WriteNumberValue(Round(box.Min.X));
            w.WriteNumberValue(Round(box.Min.Y));
            w.WriteNumberValue(Round(box.Max.X));
            w.WriteNumberValue(Round(box.Max.Y));
            w.WriteEndArray();
        }
        w.WriteEndObject();
        foreach (var c in o.Children) WriteObject(w, c, camera);
    }

    /// <summary>The virtual-screen box of the object's collider, else of its drawn size.</summary>
    public static Bounds? ScreenBox(SceneObject o, Camera? camera)
    {
        // Asked before the camera check, so this path also runs without a main camera, while world
        // objects then get no box.
        if (o.Get<Widget>() is { } widget) return widget.ScreenRect(camera);
        if (camera is null) return null;
        Bounds? world = o.Get<BoxCollider>() is { } box ? box.WorldBounds : o.Get<Sprite>() is { } s ? s.WorldBounds : null;
        if (world is not { } wb) return null;
        var a = camera.WorldToScreen(new Vector3(wb.Min, 0));
        var c = camera.WorldToScreen(new Vector3(wb.Max, 0));
        // Picked again per axis so the box stays ordered if the projection flips one: (10, 300)
        // and (50, 200) give (10, 200) to (50, 300).
        return new Bounds(Vector2.Min(a, c), Vector2.Max(a, c));
    }

    private static void WriteVector(Utf8JsonWriter w, string name, Vector3 v)
    {
        w.WriteStartArray(name);
        w.WriteNumberValue(Round(v.X));
        w.WriteNumberValue(Round(v.Y));
        w.WriteNumberValue(Round(v.Z));
        w.WriteEndArray();
    }

    /// <summary>
    /// Rounding in double drops the float's widening noise: 0.1f widens to about 0.1000000015 and
    /// is written as 0.1.
    /// </summary>
    private static double Round(float f) => Math.Round((double)f, 4);
}
