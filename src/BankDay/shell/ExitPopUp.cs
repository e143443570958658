using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>
/// The quit confirmation: the back key (Escape) or an exit button opens it over a dimming backdrop;
/// yes quits, no closes it. The game is not paused meanwhile. Under a full-screen advert the back
/// key asks nothing: the question would open unseen behind the advert and wait there for the child.
/// </summary>
public sealed class ExitPopUp : Behaviour
{
    public SceneObject ExitPopBg = null!;
    public SceneObject blackTexture = null!;
    /// <summary>Buttons hidden while the popup is up; all of them are shown when it closes.</summary>
    public SceneObject[] arrayOfButtonsToHide = Array.Empty<SceneObject>();
    public SceneObject? pp_Page;
    public AudioSource buttonAudioSource = null!;
    public AudioClip? buttonClickSound;

    protected internal override void Start()
    {
        ExitPopBg.SetActive(false);
        blackTexture.SetActive(false);
    }

    protected internal override void Update()
    {
        if (Input.BackPressed && !ExitPopBg.ActiveSelf && (Time.Holds & PauseHolds.Advert) == 0) ShowExitPopUp();
    }

    /// <summary>Opens the confirmation (the back key, or the menu's exit button).</summary>
    public void ShowExitPopUp()
    {
        Engine.Log.Line("Exit Button Pressed");
        ExitPopBg.SetActive(true);
        blackTexture.SetActive(true);
        foreach (var button in arrayOfButtonsToHide) button.SetActive(false);
    }

    public void YesButton()
    {
        Click();
        Engine.Quit();
    }

    public void NoButton()
    {
        Click();
        ExitPopBg.SetActive(false);
        blackTexture.SetActive(false);
        foreach (var button in arrayOfButtonsToHide) button.SetActive(true);
    }

    private void Click()
    {
        if (buttonClickSound is not null) buttonAudioSource.PlayOneShot(buttonClickSound);
    }
}
