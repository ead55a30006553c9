/*
 * Runs the puck through physics callbacks and two updates. Contacts and triggers play the hit
 * effects, count the walls being touched and report goals to the controller. FixedUpdate turns
 * position and wall count into events about the half and about being stuck, and caps the speed.
 * Update advances the fade-in that Respawn starts, during which the puck is withheld from the
 * simulation. Init must come before play, as it sets the top speed that the cap and the hit volume
 * use.
 */
using Pastimo.Extensions;
using Pastimo.Systems.Services.Sound;

namespace Pastimo.AirHockey.Entities;

/// <summary>The puck: it keeps to its top speed, works itself out of corners, and tells of goals and of where it has got to.</summary>
/// <param name="topBoundary">The top half of the table.</param>
/// <param name="aiStartHitTrigger">Moves with the puck; the computer punches when it gets inside.</param>
/// <param name="actionTriggerColliders">Their touch raises <see cref="OnActionTriggerColliderTriggered"/>.</param>
public sealed class Puck(
    Body rigidBody,
    Graphic spriteRenderer,
    Trail trail,
    Node topBoundary,
    CircleCollider aiStartHitTrigger,
    IReadOnlyList<Collider> actionTriggerColliders) : TablePiece(rigidBody), IFixedUpdatable, IUpdatable, IContactListener, ITriggerListener
{
    private const float PushOut = 3;
    private const float MaxPushOutSpeed = 6;

    private readonly Graphic _spriteRenderer = spriteRenderer;
    private readonly Trail _trail = trail;
    /// <summary>
    /// Walls touched right now: raised on enter and lowered on exit, so both must judge a wall by
    /// the same test.
    /// </summary>
    private int _wallsCollisionsAmount;
    private float _maxSpeed;
    private FieldSide _curFieldSide = FieldSide.Bot;
    private FadeIn? _fadeIn;

    public event Action? OnActionTriggerColliderTriggered;
    public event Action<FieldSide>? OnStuck;
    public event Action<FieldSide>? OnUnstuck;

    /// <summary>Raised with the half that the puck has entered.</summary>
    public event Action<FieldSide>? OnCrossedFieldHalf;

    /// <summary>
    /// Must be set before the first contact or goal, as the handlers use it unchecked.
    /// </summary>
    public AirHockeyController AirHockeyController { get; set; } = null!;

    public bool StuckBetweenWalls { get; set; }

    public void Init(float mass, float maxSpeed, float linearDrag, float diameter)
    {
        InitBody(mass, linearDrag, diameter);
        _maxSpeed = maxSpeed;
    }

    /// <summary>Lays the puck down in full view. A fade-in that was under way is dropped, and its callback with it.</summary>
    public void ResetStart(Vector2 startPos)
    {
        RestAt(startPos);
        _trail.Clear();
        EndFadeIn();
    }

    /// <summary>Lays the puck down and fades it in, out of play. The fade waits while the puck is paused.</summary>
    public void Respawn(Vector2 startPos, float respawnTime, Action onRespawned)
    {
        ResetStart(startPos);
        // Has to follow ResetStart, which ends any earlier fade and thereby clears IsWithheld.
        IsWithheld = true;
        Show(new FadeIn(0, respawnTime, onRespawned));
    }

    /// <summary>
    /// A puck exactly on the edge counts as being on the bottom half.
    /// </summary>
    public FieldSide GetFieldSide() => RigidBody.Position.Y <= topBoundary.WorldRect.Y ? FieldSide.Bot : FieldSide.Top;

    public void SetAiHitTrigger(bool active) => aiStartHitTrigger.Node.IsActive = active;

    public void SetAiHitTriggerSize(float radius) => aiStartHitTrigger.Radius = radius;

    public bool IsStuckBetweenWalls() => _wallsCollisionsAmount > 1;

    public void FixedUpdate()
    {
        // Runs before TrackStuck, so that the stuck events carry the half the puck is on now.
        TrackFieldSide();
        RigidBody.Velocity = Capped(RigidBody.Velocity, _maxSpeed);
        TrackStuck();
    }

    public void Update()
    {
        if (_fadeIn is { } fade && !IsPaused)
        {
            Show(fade with { Elapsed = fade.Elapsed + App.Clock.DeltaTime });
        }
    }

    public void OnContactEnter(Contact contact)
    {
        // At a top speed of 20, a hit at 5 plays at volume 0.25. A collision can push the speed
        // over the cap until the next physics step, hence the clamp.
        var volume = (RigidBody.Velocity.Length() / _maxSpeed).Saturate();
        AirHockeyController.SoundService.PlaySFX(SoundName.AirHockeyPuckHit, volume, pitch: 1, isPlayCooldown: true);
        if (contact.Other.Node.Tag == Tags.Paddle)
        {
            AirHockeyController.VibrationService.PlayVibration(HapticPreset.LightImpact);
        }

        if (actionTriggerColliders.Contains(contact.Other))
        {
            OnActionTriggerColliderTriggered?.Invoke();
        }

        _wallsCollisionsAmount += IsWall(contact).ToInt();
    }

    public void OnContactStay(Contact contact)
    {
        if (IsWall(contact) && IsStuckBetweenWalls())
        {
            // Two walls with normals (1, 0) and (0, 1) take a resting puck to (3, 3). Another push
            // along x gives (6, 3), which is scaled down to length 6, about (5.37, 2.68). A faster
            // puck is slowed to 6 as well.
            RigidBody.Velocity = Capped(RigidBody.Velocity + (PushOut * contact.Normal), MaxPushOutSpeed);
        }
    }

    public void OnContactExit(Contact contact) => _wallsCollisionsAmount -= IsWall(contact).ToInt();

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag is Tags.TopGoal or Tags.BotGoal)
        {
            // The goal that was hit belongs to the player who conceded, so the bottom goal scores
            // for the top player.
            AirHockeyController.OnGoal(isTopGoal: other.Node.Tag == Tags.BotGoal);
        }
    }

    /// <summary>
    /// A fade cut short here leaves the puck opaque and no longer withheld, and its callback does
    /// not run.
    /// </summary>
    protected override void OnDisable() => EndFadeIn();

    private static bool IsWall(Contact contact) => contact.Other.Node.Tag == Tags.Wall;

    /// <summary>
    /// A velocity of zero is returned as it is and so never normalised, which would give NaN.
    /// </summary>
    private static Vector2 Capped(Vector2 velocity, float speed) =>
        velocity.LengthSquared() > speed * speed ? Vector2.Normalize(velocity) * speed : velocity;

    private void TrackFieldSide()
    {
        var side = GetFieldSide();
        if (side != _curFieldSide)
        {
            OnCrossedFieldHalf?.Invoke(side);
            _curFieldSide = side;
        }
    }

    private void TrackStuck()
    {
        // Acts only when the state changes: going from 1 wall to 2 raises OnStuck, from 2 to 3
        // nothing, and back to 1 OnUnstuck. Handlers still see the old StuckBetweenWalls.
        if (StuckBetweenWalls != IsStuckBetweenWalls())
        {
            (StuckBetweenWalls ? OnUnstuck : OnStuck)?.Invoke(_curFieldSide);
            StuckBetweenWalls = !StuckBetweenWalls;
        }
    }

    private void Show(FadeIn fade)
    {
        if (fade.Elapsed < fade.Duration)
        {
            (_fadeIn, _spriteRenderer.Alpha) = (fade, fade.Elapsed / fade.Duration);
            return;
        }

        // The fade is cleared before the callback, so the puck is already back in play when the
        // callback runs, and a new respawn started from there would not be wiped out.
        EndFadeIn();
        fade.OnRespawned();
    }

    private void EndFadeIn() => (_fadeIn, _spriteRenderer.Alpha, IsWithheld) = (null, 1, false);

    private readonly record struct FadeIn(float Elapsed, float Duration, Action OnRespawned);
}
