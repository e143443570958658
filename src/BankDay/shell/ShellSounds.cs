/*
 * Hands the shared clips from SoundLibrary to a scene's sound player and to its overlay.
 */
using BankDay.Sound;

namespace BankDay.Shell;

/// <summary>Which synthesized clips the shell's players and overlay use.</summary>
public static class ShellSounds
{
    public static void Fill(SoundManager player)
    {
        player.buttonClick = SoundLibrary.ButtonClick;
        player.arrayOfCheerUps = SoundLibrary.Cheers.ToArray();
        player.error_Sound = SoundLibrary.ErrorBuzz;
    }

    /// <summary>
    /// Appends to the overlay's lists, so a second call on the same overlay would double its clips.
    /// </summary>
    public static void Fill(GoToSceneScript overlay)
    {
        overlay.audioClipList.Add(SoundLibrary.ButtonClick);
        overlay.cheerUpSounds.AddRange(SoundLibrary.Cheers);
    }
}
