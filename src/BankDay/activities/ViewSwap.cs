using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Activities;

/// <summary>
/// The tap step that shows a thing another way: a case opened or shut, a truck's doors swung open
/// or closed. The step's hint retires, the view tapped gives way to the other, and the step's sound plays.
/// </summary>
public static class ViewSwap
{
    public static void Swap(SceneObject tapped, SceneObject? other, List<SceneObject> stepHints, AudioClip? sound)
    {
        StepIndicators.RetireFirst(stepHints);
        tapped.SetActive(false);
        other?.SetActive(true);
        SoundManager.instance?.PlayEffect(sound);
    }
}
