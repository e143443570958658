using System.Numerics;
using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>The end of an activity: sound, particles and a cheer, then the Next button scales in.
/// Every scene reveals its leaving buttons through <see cref="RevealNextButton"/>, stand-ins too.</summary>
public static class CompletionSequence
{
    /// <summary><c>TaskComplete</c>: the end sound, the end particles where they stand, and one cheer drawn afresh.</summary>
    public static void Celebrate(Engine engine, AudioClip? endSound, ParticleEffect endPS)
    {
        var sound = SoundManager.instance;
        sound?.PlayEffect(endSound);
        endPS.Play();
        if (sound is null) return;
        var cheers = sound.arrayOfCheerUps;
        if (cheers.Length == 0)
        {
            engine.Log.Line("No cheer clips to play");
            return;
        }
        sound.PlayEffect(cheers[engine.Random.Range(0, cheers.Length)]);
    }

    /// <summary>
    /// <c>NextScene</c>: waits 1 second of game time, then scales the buttons together to (1, 1, 1)
    /// over <c>gameSpeed</c> seconds; when the last one's scaling completes, every one of them becomes
    /// pressable and starts its animation. Activities pass their one Next button; the bank passes its
    /// home and replay buttons, replay last.
    /// </summary>
    public static IEnumerator<Wait> RevealNextButton(Engine engine, params SceneObject[] buttons)
    {
        yield return Wait.Seconds(1f);
        if (buttons.Length == 0) yield break;
        for (var i = 0; i < buttons.Length - 1; i++) engine.Tweens.Scale(buttons[i], Vector3.One, GameManager.gameSpeed);
        engine.Tweens.Scale(buttons[^1], Vector3.One, GameManager.gameSpeed).OnComplete(() =>
        {
            foreach (var button in buttons)
            {
                if (button.Get<Button>() is { } b) b.Interactable = true;
                if (button.Get<Animator>() is { } pulse) pulse.Enabled = true;
            }
        });
    }

    /// <summary>A step of an activity done: its chime, and its sparkle played at <paramref name="at"/> (world units).</summary>
    public static void StepDone(AudioClip? chime, ParticleEffect sparkle, Vector3 at)
    {
        SoundManager.instance?.PlayEffect(chime);
        PlayAt(sparkle, at);
    }

    /// <summary>Moves a particle effect to a point and plays it there.</summary>
    public static void PlayAt(ParticleEffect effect, Vector3 at)
    {
        effect.Owner.Position = at;
        effect.Play();
    }
}
