using System.Numerics;
using BankDay.Activities;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Driving;

/// <summary>
/// Truck driving: the child holds the accelerator ("Race") to drive the money truck up the road and
/// turns the steering wheel ("Horizontal") to steer it; the camera this controller sits on follows the
/// truck up and down between <see cref="minY"/> and <see cref="maxY"/>. The first frame the truck
/// touches the finish line ends the drive; a second later the completion sequence reveals Next.
/// It reads the input layer once a frame and has no touch handlers of its own.
/// </summary>
public sealed class TruckMinigameScript : Behaviour
{
    public const string HorizontalAxis = "Horizontal";
    public const string RaceButton = "Race";

    /// <summary>Speed (world units per second) and pitch change by this much per frame, not per second.</summary>
    private const float ThrottleStep = 0.1f;

    /// <summary>The camera follows only while it is more than this far (world units) from the truck in y.</summary>
    private const float FollowBand = 0.25f;

    public float maxY;
    public float minY;
    public SceneObject truck = null!;
    public float maxSpeed;
    public float maxAudioPitch;
    public SceneObject raceButton = null!;
    public SceneObject steeringWheel = null!;
    public SceneObject finishLine = null!;
    public AudioClip? endSound;
    /// <summary>Beep-beep as the truck crosses the finish line.</summary>
    public AudioClip? hornSound;
    public ParticleEffect endPS = null!;
    public SceneObject button = null!;
    public bool gameStart;
    public float speed;
    public float pitch;
    public bool touchCount;
    public bool stop;

    /// <summary>
    /// Where the truck's middle may go, world units: within the width the camera shows and the height it
    /// can reach. Left unchecked, a truck steered off the road drives out of sight and the finish line
    /// is never reached.
    /// </summary>
    public Bounds drivingArea;

    private AudioSource motor = null!;
    private BoxCollider truckBox = null!;
    private BoxCollider finishBox = null!;

    protected internal override void Awake()
    {
        motor = truck.Require<AudioSource>();
        truckBox = truck.Require<BoxCollider>();
        finishBox = finishLine.Require<BoxCollider>();
    }

    protected internal override void Start()
    {
        SceneStart.SetCameraAspect(Engine);
        gameStart = true;
        stop = false;
        pitch = motor.Pitch;
        speed = 0;
    }

    /// <summary>The drive, once a frame while it is on. The truck moves before it turns, so a new heading shows on the next frame.</summary>
    protected internal override void Update()
    {
        if (!gameStart) return;
        var controls = Engine.Controls;
        var h = controls.GetAxis(HorizontalAxis);
        if (controls.GetButtonDown(RaceButton))
        {
            touchCount = true;
            StopRaceHint();
            Accelerate();
        }
        else if (controls.GetButtonUp(RaceButton))
        {
            touchCount = false;
            SlowDown();
        }
        else if (touchCount) Accelerate();
        else SlowDown();

        var step = speed * Time.DeltaTime;
        truck.Position = KeptInArea(truck.Position + UpAxis(truck) * step);
        if (h is > 0 and < 1 or < 0 and > -1)
            truck.LocalEulerAngles = new Vector3(0, 0, steeringWheel.LocalEulerAngles.Z);
        Follow(step);
        motor.Pitch = pitch;
        if (truckBox.Overlaps(finishBox)) EndDrive();
    }

    /// <summary>The end of the activity: end sound, end particles, a cheer, and the Next button's reveal.</summary>
    public void TaskComplete()
    {
        CompletionSequence.Celebrate(Engine, endSound, endPS);
        StartRoutine(NextScene());
    }

    public IEnumerator<Wait> NextScene() => CompletionSequence.RevealNextButton(Engine, button);

    // The pedal's pulse has done its job once the child has found it; the pedal settles at its own size.
    private void StopRaceHint()
    {
        Attention.Switch(raceButton, false);
        raceButton.LocalScale = Vector3.One;
    }

    private void Accelerate()
    {
        if (speed < maxSpeed) speed += ThrottleStep;
        if (pitch < maxAudioPitch) pitch += ThrottleStep;
    }

    private void SlowDown()
    {
        if (speed > 0) speed -= ThrottleStep;
        if (pitch > 1) pitch -= ThrottleStep;
        if (speed < 0) speed = 0;
    }

    // At the truck's speed, not its climb, and only while the truck is out of the band around the camera.
    private void Follow(float step)
    {
        var camera = Owner;
        var y = camera.Position.Y;
        var truckY = truck.Position.Y;
        if (y + FollowBand < truckY && y < maxY) camera.Position += UpAxis(camera) * step;
        else if (y - FollowBand > truckY && y > minY) camera.Position -= UpAxis(camera) * step;
    }

    private Vector3 KeptInArea(Vector3 p) =>
        new(Math.Clamp(p.X, drivingArea.Min.X, drivingArea.Max.X), Math.Clamp(p.Y, drivingArea.Min.Y, drivingArea.Max.Y), p.Z);

    private void EndDrive()
    {
        gameStart = false;
        touchCount = false;
        raceButton.Require<VirtualButton>().Interactable = false;
        steeringWheel.Require<SteeringWheel>().Interactable = false;
        stop = true;
        speed = 0;
        pitch = 1;
        motor.Pitch = 1;
        motor.Stop();
        SoundManager.instance?.PlayEffect(hornSound);
        Invoke(nameof(TaskComplete), 1f);
    }

    /// <summary>The object's own up axis in the world, of unit length.</summary>
    private static Vector3 UpAxis(SceneObject o)
    {
        ref readonly var m = ref o.WorldMatrix;
        var up = new Vector3(m.M21, m.M22, 0);
        var length = up.Length();
        return length > 0 ? up / length : Vector3.UnitY;
    }
}
