using BankDay.Platform;

namespace BankDay.Activities;

/// <summary>
/// A step indicator list: element 0 is always the hint for the next tap. When that tap is done the
/// element is retired (hidden and removed), and the following hint is shown when its step comes.
/// </summary>
public static class StepIndicators
{
    public static void ShowFirst(List<SceneObject> steps)
    {
        if (steps.Count > 0) steps[0].SetActive(true);
    }

    public static void RetireFirst(List<SceneObject> steps)
    {
        if (steps.Count == 0) return;
        steps[0].SetActive(false);
        steps.RemoveAt(0);
    }
}

/// <summary>
/// The hints that show where a carried object goes, each under a key (usually the tag of the objects
/// it serves). A lift shows its object's hint; a drop hides them all; a placement hides its own.
/// </summary>
public sealed class TargetIndicators
{
    private readonly (string Key, SceneObject? Indicator)[] entries;

    public TargetIndicators(params (string Key, SceneObject? Indicator)[] entries) => this.entries = entries;

    /// <summary>Shows every hint under the key; a key with none shows nothing.</summary>
    public void Show(string key) => Switch(key, true);

    public void Hide(string key) => Switch(key, false);

    public void HideAll()
    {
        foreach (var (_, indicator) in entries) indicator?.SetActive(false);
    }

    private void Switch(string key, bool on)
    {
        foreach (var (k, indicator) in entries)
            if (k == key) indicator?.SetActive(on);
    }
}
