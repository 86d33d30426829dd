using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Completion;
using Curbside.Game.Level.Keys;
using Curbside.Game.Profile;
using Curbside.Vehicles;

namespace Curbside.Game.Level.Aids;

/// <summary>
/// The collision replay: after a counted hit, a small picture in a corner replays the moments up to the hit and
/// just after it, slowed down, from the side, with both bodies outlined and the point where they touched marked.
/// Play goes on under it, so no rule or timing of the level changes; any key or click closes it and does
/// nothing else. It records the player's car and everything it could hit every frame, so the replay can reach
/// back before the hit. A help, not a rule: switched off in the settings, nothing plays.
/// </summary>
public sealed partial class CollisionReplay : Component
{
    /// <summary>
    /// Where the picture goes on the 1920×1080 canvas at 100 %: on the left, between the hit notice and the
    /// steering arrows, clear of the screen's edge where the pointer to an unseen bay runs.
    /// </summary>
    public static readonly Rect Home = new(192, 286, 512, 288);

    /// <summary>Where the picture is drawn (reference units); the HUD moves it where a larger UI leaves room.</summary>
    public Rect Area
    {
        get => area;
        set
        {
            area = value;
            if (Playing) Inset.Area = value;
        }
    }

    Rect area = Home;

    PoseHistory? history;
    float elapsed;
    bool fresh;

    /// <summary>A replay is showing.</summary>
    public bool Playing { get; private set; }

    /// <summary>How many replays have started since the level began (for the HUD and tests).</summary>
    public int Started { get; private set; }

    /// <summary>Seconds since the showing replay started, in the game's time (it stands still under a pause).</summary>
    public float Elapsed => elapsed;

    /// <summary>The game time of the hit being replayed.</summary>
    public double HitTime { get; private set; }

    /// <summary>The recorded moment on show, as a game time.</summary>
    public double ShownTime => HitTime + ReplayTimeline.RecordedAt(elapsed);

    /// <summary>What the car hit, and where they touched (on the ground).</summary>
    public SceneObject? Other { get; private set; }
    public Vector3 ContactPoint { get; private set; }

    /// <summary>The words over the picture: what touched.</summary>
    public string Caption { get; private set; } = "";

    /// <summary>The recording the replay plays from.</summary>
    public PoseHistory? History => history;

    InsetView Inset => Engine.Rendering.Inset;

    protected override void OnLateFrame()
    {
        try { Step(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnDisabled() => Stop();
    protected override void OnDestroyed() => Stop();

    void Step()
    {
        history ??= Watch();
        history.Record(Time.Time);
        if (!Playing) return;
        // A panel (pause, respawn, failure, completion) needs its keys; the loading cover means the level is leaving.
        if (Engine.Input.Caught || LevelPanels.Top(Engine) is not null || LevelPanels.Loading(Engine))
        {
            Stop();
            return;
        }
        // The frame of the hit shows the first picture; time runs from the next one.
        if (fresh) fresh = false;
        else elapsed += Time.DeltaTime;
        if (elapsed >= ReplayTimeline.Length)
        {
            Stop();
            return;
        }
        Show();
    }

    /// <summary>
    /// A hit the level counts: the replay starts, unless it is switched off, a show-me run is playing or the
    /// level is already over (parked, failed, completing). <paramref name="other"/> and <paramref name="point"/>
    /// are unknown for a hit the physics did not report.
    /// </summary>
    internal void HitCounted(SceneObject? other, Vector3? point)
    {
        if (!Wanted()) return;
        history ??= Watch();
        HitTime = Time.Time;
        Other = other is { IsDestroyed: false } ? other : null;
        ContactPoint = point ?? FrontBumper();
        Caption = "REPLAY · " + Describe(Other);
        elapsed = 0;
        fresh = true;
        Playing = true;
        Started++;
        var input = Engine.Input;
        input.CatchPresses = true;
        input.LetThrough = letDrivingThrough ??= DrivesTheCar;
        input.LetPointerThrough = letOutsideThrough ??= OutsideThePicture;
        Prepare();
        Show();
    }

    bool Wanted() =>
        AidSettings.CollisionReplayOn(Engine.Profile) && !CrossScene.Of(Engine).ShowMeRunning && !CrossScene.Of(Engine).Parked && !DriveRules.LevelIsOver(Engine)
        && this.Service<LevelCompletion>() is not { IsWon: true };

    /// <summary>Closes the replay; the key that closed it stays hidden from the game until it is let go.</summary>
    public void Stop()
    {
        if (!Playing) return;
        Playing = false;
        var input = Engine.Input;
        input.CatchPresses = false;
        input.LetThrough = null;
        input.LetPointerThrough = null;
        Inset.Visible = false;
        Inset.Clear();
    }

    // Made once: a method group handed over as a delegate is a new object each time.
    Func<Key, bool>? letDrivingThrough;
    Func<Vector2, bool>? letOutsideThrough;

    // Driving on after a hit, or backing away from it, closes the replay without losing the press; the pause key
    // and everything else only close it.
    bool DrivesTheCar(Key key) =>
        Owner.GetComponent<VehicleController>()?.Bindings.Owner(key) is { } action && action != DriveAction.Pause;

    // A press on the picture only closes it; one on the pedals or the steering drives as well.
    bool OutsideThePicture(Vector2 at) => !Area.Contains(at);

    /// <summary>The car and every solid shape it could touch; what is added later is replayed where it stands.</summary>
    PoseHistory Watch()
    {
        var watched = new List<SceneObject> { Owner };
        foreach (var c in Owner.Scene.FindComponents<Collider>())
        {
            if (c.IsTrigger || PhysicsWorld.IsWithin(c.Owner, Owner) || watched.Contains(c.Owner)) continue;
            watched.Add(c.Owner);
        }
        return new PoseHistory(watched);
    }

    Vector3 FrontBumper()
    {
        float half = Owner.GetComponent<Vehicles.VehicleController>()?.Spec.Length / 2 ?? 2f;
        var t = Owner.Transform;
        return (t.Position + (t.Forward with { Y = 0 }) * half) with { Y = 0 };
    }

    /// <summary>A prop's name in words: "ParkedCar3" is a parked car.</summary>
    internal static string Describe(SceneObject? other)
    {
        if (other is null) return "HIT";
        // A shape on a part of a prop (a gate's block) names the prop, the piece straight under the layout.
        var piece = other;
        while (piece.Parent is { Parent: not null } parent) piece = parent;
        return Words(piece.Name);
    }

    /// <summary>An object's name in capitals, a word at each capital, without the number the builder added.</summary>
    internal static string Words(string objectName)
    {
        var name = objectName.TrimEnd("0123456789".ToCharArray());
        if (name.Length == 0) return "HIT";
        var words = new System.Text.StringBuilder();
        for (int i = 0; i < name.Length; i++)
        {
            char ch = name[i];
            if (i > 0 && char.IsUpper(ch) && !char.IsUpper(name[i - 1])) words.Append(' ');
            words.Append(ch == '_' ? ' ' : char.ToUpperInvariant(ch));
        }
        return words.ToString();
    }
}
