using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Engine.Timing;
using Wingcrash.Engine.UI;

namespace Wingcrash.Demo;

/// <summary>
/// Hands the demo plane to the player: the first touch of the stick or the throttle switches the
/// path off and flies the plane from the stick (pitch and turn) and the throttle (speed) until
/// <see cref="EngageAutopilot"/> puts it back on the path.
/// </summary>
internal sealed class DemoPilot : Behaviour
{
    public const float MinSpeed = 15f;
    public const float MaxSpeed = 90f;
    private const float PitchRate = 55f;
    private const float TurnRate = 60f;
    private const float MaxPitch = 50f;
    private const float MaxBank = 45f;
    private const float Floor = 12f;
    private const float Ceiling = 420f;
    private DemoFlightPath? path;
    private float pitch;
    private float heading;
    private float bank;
    private bool settingThrottle;

    public DemoStick? Stick { get; set; }

    public Slider? Throttle { get; set; }

    /// <summary>Shown while the autopilot flies.</summary>
    public PanelFader? AutopilotHint { get; set; }

    /// <summary>Usable only while the player flies.</summary>
    public Button? AutopilotButton { get; set; }

    public bool Manual { get; private set; }

    public float Speed { get; private set; }

    protected internal override void Awake() => path = GetComponent<DemoFlightPath>();

    protected internal override void Start()
    {
        Speed = path?.Speed ?? MinSpeed;
        Throttle?.OnValueChanged.AddListener(_ =>
        {
            if (!settingThrottle)
                TakeControl();
        });
        ShowSpeedOnThrottle();
        AutopilotButton?.OnClick.AddListener(EngageAutopilot);
        if (AutopilotButton is not null)
            AutopilotButton.Interactable = false;
    }

    protected internal override void Update()
    {
        if (!Manual && Stick is { IsHeld: true })
            TakeControl();
        if (Manual)
            Fly(Time.DeltaTime);
    }

    public void TakeControl()
    {
        if (Manual)
            return;
        Manual = true;
        if (path is not null)
            path.Enabled = false;
        var e = Transform.EulerAngles;
        pitch = MathUtil.WrapAngle180(e.X);
        heading = e.Y;
        bank = MathUtil.WrapAngle180(e.Z);
        AutopilotHint?.Show(false);
        if (AutopilotButton is not null)
            AutopilotButton.Interactable = true;
    }

    public void EngageAutopilot()
    {
        if (!Manual)
            return;
        Manual = false;
        if (path is not null)
        {
            path.Enabled = true;
            Speed = path.Speed;
        }
        ShowSpeedOnThrottle();
        AutopilotHint?.Show(true);
        if (AutopilotButton is not null)
            AutopilotButton.Interactable = false;
    }

    /// <summary>Moves the throttle to the autopilot's speed; its own listeners (the readout) hear it, the takeover does not.</summary>
    private void ShowSpeedOnThrottle()
    {
        if (Throttle is null)
            return;
        settingThrottle = true;
        Throttle.Value = SpeedToThrottle(Speed);
        settingThrottle = false;
    }

    public static float SpeedToThrottle(float speed) => MathUtil.InverseLerp(MinSpeed, MaxSpeed, speed);

    private void Fly(float dt)
    {
        var stick = Stick?.Value ?? Vector2.Zero;
        var wanted = float.Lerp(MinSpeed, MaxSpeed, Throttle?.NormalizedValue ?? 0f);
        Speed = MathUtil.MoveTowards(Speed, wanted, 25f * dt);
        // +x lowers the nose, so pushing the stick up subtracts; a centred stick slowly levels out.
        pitch = MathF.Abs(stick.Y) > 0.05f
            ? Math.Clamp(pitch - (stick.Y * PitchRate * dt), -MaxPitch, MaxPitch)
            : MathUtil.MoveTowards(pitch, 0f, 12f * dt);
        heading = MathUtil.WrapAngle360(heading + (stick.X * TurnRate * dt));
        // Negative roll lowers the right wing: bank into the turn.
        bank = MathUtil.MoveTowards(bank, -stick.X * MaxBank, 120f * dt);

        var position = Transform.Position;
        var rotation = MathUtil.Euler(pitch, heading, bank);
        position += Vector3.Transform(Vector3.UnitZ, rotation) * (Speed * dt);
        if (position.Y < Floor)
        {
            position.Y = Floor;
            pitch = MathF.Min(pitch, 0f);
        }
        else if (position.Y > Ceiling)
        {
            position.Y = Ceiling;
            pitch = MathF.Max(pitch, 0f);
        }
        Transform.SetPositionAndRotation(position, MathUtil.Euler(pitch, heading, bank));
    }
}
