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
/// it serves). A lift shows its object's hints; a drop hides them all; a placement hides its own.
/// </summary>
public interface ITargetIndicators
{
    /// <summary>Shows every hint under the key; a key with none shows nothing.</summary>
    void Show(string key);

    void Hide(string key);

    void HideAll();
}

/// <summary>Target indicators set up once, each under the key it is given.</summary>
public sealed class TargetIndicators : ITargetIndicators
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

/// <summary>
/// Target indicators kept in a list the scene sets up, each under its own tag; several may share a
/// tag. An entry is retired once its work is done: it leaves the list and is never shown again.
/// </summary>
public sealed class TaggedIndicators : ITargetIndicators
{
    private readonly List<SceneObject> entries;

    /// <param name="entries">the controller's own list; retiring removes from it</param>
    public TaggedIndicators(List<SceneObject> entries) => this.entries = entries;

    public void Show(string tag) => Switch(tag, true);

    public void Hide(string tag) => Switch(tag, false);

    public void HideAll()
    {
        foreach (var entry in entries) entry.SetActive(false);
    }

    /// <summary>Hides the first entry under the tag and removes it from the list.</summary>
    public void RetireFirst(string tag)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Tag != tag) continue;
            entries[i].SetActive(false);
            entries.RemoveAt(i);
            return;
        }
    }

    private void Switch(string tag, bool on)
    {
        foreach (var entry in entries)
            if (entry.Tag == tag) entry.SetActive(on);
    }
}
