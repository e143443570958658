using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>
/// The overlay every playable scene carries: feedback for its on-screen buttons (a click, a particle
/// burst, a cheer half a second later, and freezing all buttons after a main-menu or selection
/// button), the scene's advertising decisions, the consent popup of the main menu, the privacy popup,
/// the website link (behind the grown-ups' check) and the sound switch. Sits on the scene's overlay
/// object; runs its start after the scene is built.
/// </summary>
public sealed class GoToSceneScript : Behaviour
{
    public const string MainMenuButtonTag = "Main Menu Button";
    public const string SelectionButtonTag = "Selection Button";
    public const string IgnoreTag = "Ignore";
    public const string ConsentKey = "Consent";
    public const string ConsentSetKey = "ConsentSet";
    /// <summary>1 while the sound switch is off; missing or 0 is sound on.</summary>
    public const string MuteKey = "Mute";
    /// <summary>Audio channels on objects with these names keep their volume through the consent popup.</summary>
    public const string MusicObjectName = "BGMusic";

    public SceneObject? personalizeObjectPopUp;
    /// <summary>The scene's overlay buttons; a press on button i calls <see cref="PlaySound"/>(i).</summary>
    public List<SceneObject> UIButtons = new();
    /// <summary>Optional markers, index for index, where the particle bursts appear instead of at the buttons.</summary>
    public List<SceneObject> UIImage = new();
    public bool showBannerAd;
    public bool showConsoliAds;
    public List<AudioClip> audioClipList = new();
    public List<AudioClip> cheerUpSounds = new();
    public List<ParticleEffect> effectPS = new();
    public SceneObject? exitPopUp;
    public string websiteLink = "";
    public AudioSource[] audios = Array.Empty<AudioSource>();
    /// <summary>Buttons already hidden when the overlay last hid them all; they stay hidden when it shows them. Append-only.</summary>
    public List<int> buttonsWhichAreFalse = new();
    public SceneObject? websiteButton;
    /// <summary>The grown-ups' check every link out goes through.</summary>
    public ParentalGateScript parentalGate = null!;
    /// <summary>The sound switch; its first child is the muted face, shown while the sound is off.</summary>
    public SceneObject? muteButton;

    protected internal override void Awake()
    {
        for (var i = 0; i < UIButtons.Count; i++)
        {
            var index = i;
            UIButtons[i].Require<Button>().Clicked += () => PlaySound(index);
        }
    }

    protected internal override void Start()
    {
        Engine.Audio.Muted = StoredMute();
        ShowSoundSwitch();
        Engine.MultiTouchEnabled = true;
        var online = Engine.Reachability.IsOnline;
        if (Engine.ActiveSceneName == SceneNames.MainMenu)
        {
            if (online)
            {
                Engine.Preferences.SetInt(ConsentSetKey, 1);
                MobAdsNetwork.instance?.InitializeAds();
                GameManager.mobAdsInitialized = true;
            }
            HideButtons();
            var consent = Engine.Preferences.GetInt(ConsentKey);
            if (consent == 1) ShowButtons();
            else
            {
                // Any value but 1 means consent was never properly given: ask again rather than leave
                // every button hidden for good.
                if (consent != 0) Engine.Log.Line($"Stored consent value {consent} is not understood; asking again.");
                if (GameManager.showPopUp) StartRoutine(StopAnimations());
                else ShowButtons();
            }
        }
        GameManager.showAds = online && showConsoliAds;
        if (!GameManager.mobAdsInitialized || MobAdsNetwork.instance is not { } ads) return;
        if (!showBannerAd)
        {
            ads.statusOfBanner = BannerStatus.Hide;
            ads.bannerView?.Hide();
            GameManager.isBannerHide = true;
        }
        else if (GameManager.isBannerHide)
        {
            ads.ShowBanner();
            GameManager.isBannerHide = false;
        }
    }

    // ---- buttons ----

    /// <summary>Hides every overlay button, first noting those that were hidden already.</summary>
    public void HideButtons()
    {
        for (var i = 0; i < UIButtons.Count; i++)
        {
            if (!UIButtons[i].ActiveSelf) buttonsWhichAreFalse.Add(i);
            UIButtons[i].SetActive(false);
        }
    }

    /// <summary>Shows every overlay button except those noted as hidden before.</summary>
    public void ShowButtons()
    {
        for (var i = 0; i < UIButtons.Count; i++)
            if (!buttonsWhichAreFalse.Contains(i)) UIButtons[i].SetActive(true);
    }

    /// <summary>The feedback of a press on overlay button <paramref name="buttonIndex"/>.</summary>
    public void PlaySound(int buttonIndex)
    {
        var sound = SoundManager.instance;
        if (audioClipList.Count > 0) sound?.PlayEffect(audioClipList[Engine.Random.Range(0, audioClipList.Count)]);
        if (effectPS.Count > 0)
        {
            var effect = effectPS[Engine.Random.Range(0, effectPS.Count)];
            effect.Owner.Position = WorldPointOf(UIImage.Count > 0 ? UIImage[buttonIndex] : UIButtons[buttonIndex]);
            effect.Play();
        }
        var tag = UIButtons[buttonIndex].Tag;
        if (tag is MainMenuButtonTag or SelectionButtonTag)
        {
            foreach (var button in UIButtons)
            {
                button.LocalScale = System.Numerics.Vector3.One;
                if (tag == SelectionButtonTag) button.LocalEulerAngles = System.Numerics.Vector3.Zero;
                if (button.Get<Animator>() is { } idle) idle.Enabled = false;
                button.Require<Button>().Interactable = false;
            }
        }
        if (tag != IgnoreTag) StartRoutine(PlayCheerSound());
        sound?.StopLoop();
    }

    /// <summary>A cheer 0.5 s of game time after a press.</summary>
    public IEnumerator<Wait> PlayCheerSound()
    {
        yield return Wait.Seconds(0.5f);
        CheerSound();
    }

    public void CheerSound()
    {
        if (cheerUpSounds.Count > 0) SoundManager.instance?.PlayEffect(cheerUpSounds[Engine.Random.Range(0, cheerUpSounds.Count)]);
    }

    // A widget on a screen canvas stands for the world point under it; particles live in the world.
    private System.Numerics.Vector3 WorldPointOf(SceneObject o)
    {
        if (o.Get<Widget>() is { Canvas.Space: CanvasSpace.Screen } widget && Engine.MainCamera is { } camera)
            return camera.ScreenToWorld(widget.ScreenRect(camera).Center);
        return o.Position;
    }

    // ---- consent and privacy ----

    /// <summary>The consent popup, a second after the menu starts: sounds muted (music and the sound player
    /// apart), the popup shown, the website button and the back key off, and the game paused.</summary>
    public IEnumerator<Wait> StopAnimations()
    {
        yield return Wait.Seconds(1f);
        SetVolumes(0f);
        personalizeObjectPopUp?.SetActive(true);
        websiteButton?.SetActive(false);
        exitPopUp?.SetActive(false);
        Time.TimeScale = 0;
    }

    /// <summary>The popup's accept button: everything back, consent stored, game resumed, sounds at half volume.</summary>
    public void PrivacyPolicyPopUpButtonPressed()
    {
        personalizeObjectPopUp?.SetActive(false);
        websiteButton?.SetActive(true);
        ShowButtons();
        exitPopUp?.SetActive(true);
        Engine.Preferences.SetInt(ConsentKey, 1);
        Time.TimeScale = 1;
        SetVolumes(0.5f);
    }

    /// <summary>Offers the privacy popup in any scene, without pausing or muting.</summary>
    public void PrivacyPolicyButtonPressed()
    {
        HideButtons();
        personalizeObjectPopUp?.SetActive(true);
        exitPopUp?.SetActive(false);
    }

    /// <summary>Opens the website once a grown-up has answered the check.</summary>
    public void WebsiteButtonPressed() => parentalGate.Ask(OpenWebsite);

    private void OpenWebsite() => Engine.Links.Open(websiteLink);

    // ---- sound switch ----

    /// <summary>The sound switch: every sound of the game, effects, loops and music, off or on again,
    /// remembered for the next run.</summary>
    public void MuteButtonPressed()
    {
        var muted = !Engine.Audio.Muted;
        Engine.Audio.Muted = muted;
        Engine.Preferences.SetInt(MuteKey, muted ? 1 : 0);
        ShowSoundSwitch();
    }

    // A value the game never writes means the sound stays on; it is put right so it is reported once.
    private bool StoredMute()
    {
        var stored = Engine.Preferences.GetInt(MuteKey);
        if (stored is 0 or 1) return stored == 1;
        Engine.Log.Line($"Stored mute value {stored} is not understood; the sound stays on.");
        Engine.Preferences.SetInt(MuteKey, 0);
        return false;
    }

    private void ShowSoundSwitch()
    {
        if (muteButton is { Children.Count: > 0 }) muteButton.Children[0].SetActive(Engine.Audio.Muted);
    }

    private void SetVolumes(float volume)
    {
        var found = new List<AudioSource>();
        foreach (var root in Engine.Roots) root.GetInChildren(found);
        audios = found.ToArray();
        foreach (var channel in audios)
            if (channel.Owner.Name is not (MusicObjectName or SoundManager.ObjectName)) channel.Volume = volume;
    }
}
