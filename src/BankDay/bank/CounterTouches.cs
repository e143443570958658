using System.Numerics;
using BankDay.Activities;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Bank;

/// <summary>The candidates of a touch at the counter and in the vault, and what the bank's carried things share.</summary>
public static class CounterTouches
{
    /// <summary>The pen and the stamp click when lifted, are set to full size, ride over the popups on
    /// "UI_Layer" and come back onto "Character_Layer"; nothing loops while they are carried.</summary>
    public static readonly CarryRules ToolRules =
        new(ClickOnLift: true, LiftScale.Lifted, SortingLayers.UI, SortingLayers.Character, StopLoopOnDrop: false) { LiftedScale = new Vector3(1, 1, 0) };

    /// <summary>The deposited bundle keeps its size and rides on "Drag_Layer".</summary>
    public static readonly CarryRules BundleRules =
        new(ClickOnLift: true, LiftScale.Keep, SortingLayers.Drag, SortingLayers.Character, StopLoopOnDrop: false);

    /// <summary>A candidate that applies when <paramref name="target"/> is set, <paramref name="allowed"/> holds
    /// and the touch lands on the target's box.</summary>
    public static TouchCandidate Tap(string name, Func<SceneObject?> target, Func<bool> allowed, Action effect) =>
        new(name, at => target() is { } o && allowed() && HitTest.Touches(o, at), effect);

    /// <summary>The sound player's click.</summary>
    public static void Click()
    {
        if (SoundManager.instance is { } sound) sound.PlayEffect(sound.buttonClick);
    }

    public static void Play(AudioClip? clip) => SoundManager.instance?.PlayEffect(clip);

    /// <summary>The key under which a hint is shown while something is carried: its own name.</summary>
    public static string KeyOf(SceneObject? hint) => hint?.Name ?? "";

    /// <summary>The hints shown while the pen, the stamp or the deposited bundle is carried, each under its own name.</summary>
    public static TargetIndicators CarryHints(params SceneObject?[] hints)
    {
        var entries = new (string, SceneObject?)[hints.Length];
        for (var i = 0; i < hints.Length; i++) entries[i] = (KeyOf(hints[i]), hints[i]);
        return new TargetIndicators(entries);
    }
}
