/*
 * Runs the top paddle as a small state machine. Puck events, contacts and delayed calls set
 * _curState, and FixedUpdate turns that state into a target and moves the paddle towards it. A hit
 * leads to a delayed retreat, after which a repeating check sends the paddle out again if the puck
 * is on its half. SetDifficulty must run before OnStart, which already reads the settings.
 */
using Pastimo.AirHockey.Config;
using Pastimo.AirHockey.Entities;
using Pastimo.Extensions;

namespace Pastimo.AirHockey.AI;

/// <summary>The computer's hand on the top paddle: it guards its goal, goes for a puck on its half, punches it and falls back.</summary>
/// <param name="fieldBoundary">The area that the paddle may move in, once it is inset by half of <paramref name="puckSprite"/>.</param>
/// <param name="platform">The paddle's body.</param>
public sealed class Ai(Node fieldBoundary, Puck puck, Collider puckCollider, Body platform, Collider ownGoal, Graphic puckSprite)
    : Component, IFixedUpdatable, IContactListener, ITriggerListener
{
    public const FieldSide FIELD_SIDE = FieldSide.Top;

    private AiSettings _aiSettings = null!;
    private AIState _curState;
    private Rect _bounds;
    private Vector2 _ownGoalCenterPos;
    private float _ownGoalLeftBotX;
    private float _ownGoalRightBotX;

    public AIState State => _curState;

    public static bool IsPuckOnOwnHalf(FieldSide fieldSide) => fieldSide == FIELD_SIDE;

    public void SetDifficulty(AiSettings aiSettings)
    {
        _aiSettings = aiSettings;
        puck.SetAiHitTriggerSize(aiSettings.GetHitTriggerRadius);
    }

    public void ResetAI() => SetState(AIState.MovesToOwnGoal);

    public void SetState(AIState state) => _curState = state;

    public void FixedUpdate()
    {
        // The position is set by hand, which a paused body would not refuse.
        if (platform.IsSimulated && Target() is { } target)
        {
            // The target is clamped, so a puck close to the wall cannot draw the paddle out of its
            // area.
            platform.Position = AirHockeyController.GetNextPosition(platform.Position, target.Clamp(_bounds), _aiSettings.GetMaxSpeed);
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        // The punch belongs to an attack: in any other state, entering the puck's trigger changes
        // nothing.
        if (other.Node.Tag == Tags.AiHitTrigger && _curState == AIState.MovesToBall)
        {
            platform.Velocity = AirHockeyController.Direction(platform.Position, puck.RigidBody.Position) * _aiSettings.GetPunchSpeed;
        }
    }

    public void OnContactEnter(Contact contact)
    {
        if (contact.Other.Node.Tag == Tags.Puck)
        {
            // The paddle keeps its present state until the delay is over. If the puck crosses the
            // middle first, OnCrossedFieldHalf cancels the retreat.
            CallLater(nameof(StartRetreat), _aiSettings.GetRetreatAfterHitDelay, StartRetreat);
        }
    }

    protected override void OnStart()
    {
        var (field, goal) = (fieldBoundary.WorldRect, ownGoal.Bounds);
        // Taking off the sprite's full size leaves half of it free on each side: a field of 10 by
        // 8 and a sprite of 2 by 2 give 8 by 6 around the same centre.
        _bounds = Rect.Around(field.Center, field.Size - puckSprite.Node.WorldRect.Size);
        // The guarding point sits at the middle of the goal, shifted in Y: a goal Y of 8 and a
        // delta of 1 give 7.
        _ownGoalCenterPos = new Vector2(goal.Center.X, goal.Y - _aiSettings.GetOwnGoalDeltaY);
        (_ownGoalLeftBotX, _ownGoalRightBotX) = (goal.X, goal.Right);
    }

    protected override void OnEnable()
    {
        puck.OnActionTriggerColliderTriggered += TriggeredColliderTouched;
        puck.OnStuck += OnPuckStuck;
        puck.OnUnstuck += OnPuckUnstuck;
        puck.OnCrossedFieldHalf += OnCrossedFieldHalf;
        ResetAI();
    }

    protected override void OnDisable()
    {
        puck.OnActionTriggerColliderTriggered -= TriggeredColliderTouched;
        puck.OnStuck -= OnPuckStuck;
        puck.OnUnstuck -= OnPuckUnstuck;
        puck.OnCrossedFieldHalf -= OnCrossedFieldHalf;
    }

    /// <summary>
    /// Null means stay put. Waiting and MovesToOwnGoal share the last case: go to the guarding
    /// point until the paddle touches its goal. While tracking, X follows the puck but stops at the
    /// goal's edges, so a puck at 3 beside a goal from -2 to 2 gives 2.
    /// </summary>
    private Vector2? Target() => _curState switch
    {
        AIState.MovesToBall => puckCollider.ClosestPoint(platform.Position),
        AIState.TrackingBall => _ownGoalCenterPos with { X = puck.RigidBody.Position.X.Clamp(_ownGoalLeftBotX, _ownGoalRightBotX) },
        _ => platform.IsTouching(ownGoal) ? null : _ownGoalCenterPos,
    };

    private void StartRetreat()
    {
        // Drops any retreat still pending from another contact.
        StopRetreat();
        SetState(AIState.MovesToOwnGoal);
        StartAutoHit();
    }

    private void StopRetreat() => CancelCalls(nameof(StartRetreat));

    private void StartAutoHit()
    {
        StopAutoHit();
        CallRepeating(nameof(AutoHit), _aiSettings.GetInRowHitsDelay, _aiSettings.GetInRowHitsDelay, AutoHit);
    }

    private void StopAutoHit() => CancelCalls(nameof(AutoHit));

    /// <summary>
    /// Repeats while the puck is on the other half, and stops itself once it has sent the paddle
    /// out.
    /// </summary>
    private void AutoHit()
    {
        if (IsPuckOnOwnHalf(puck.GetFieldSide()))
        {
            SetState(AIState.MovesToBall);
            StopAutoHit();
        }
    }

    private void TriggeredColliderTouched() => Engage(puck.GetFieldSide());

    private void OnCrossedFieldHalf(FieldSide fieldSide)
    {
        // A puck that has just left sends the paddle home, whereas Engage would make it track.
        SetState(IsPuckOnOwnHalf(fieldSide) ? AIState.MovesToBall : AIState.MovesToOwnGoal);
        // Both delayed calls belong to the earlier exchange and would later overwrite the state
        // just set.
        StopRetreat();
        StopAutoHit();
    }

    private void OnPuckStuck(FieldSide fieldSide)
    {
        // A puck wedged on the other half leaves the state as it is.
        if (IsPuckOnOwnHalf(fieldSide))
        {
            SetState(AIState.Waiting);
        }
    }

    private void OnPuckUnstuck(FieldSide fieldSide) => Engage(fieldSide);

    private void Engage(FieldSide puckSide) => SetState(IsPuckOnOwnHalf(puckSide) ? AIState.MovesToBall : AIState.TrackingBall);
}
