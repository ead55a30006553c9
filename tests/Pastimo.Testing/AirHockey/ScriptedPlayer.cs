using Pastimo.Scenes.AirHockey;

namespace Pastimo.Testing.AirHockey;

/// <summary>Plays the bottom paddle with the mouse as a person might: late to see, of limited speed and imperfect aim.</summary>
public sealed class ScriptedPlayer(HockeyMatch match, ScriptedPlayer.Skill skill, int seed = 1)
{
    private const float Frame = (float)Driver.FrameSeconds;
    private const float GuardLine = -5.7f;
    private const float BackSwing = 1.5f;
    private const float AttackLine = -1;
    private const float Tremor = 0.2f;

    private readonly Random _random = new(seed);
    private readonly Queue<(Vector2 Position, Vector2 Velocity)> _sights = new();
    private Vector2 _hand = new(0, GuardLine);
    private Vector2 _aim = new(0, Rink.HalfLength);
    private Vector2 _strokeEnd;
    private int _strokeFrames;
    private float _slant;
    private int _lingering;
    private bool _isRamming;
    private bool _isDown;

    public static Skill Beginner { get; } = new(ReactionFrames: 20, HandSpeed: 7, AimError: 4);
    public static Skill Practised { get; } = new(ReactionFrames: 12, HandSpeed: 16, AimError: 1.2f);

    /// <summary>Aims as the practised player does, with the hand of one who flicks the mouse: nearly as fast as the paddle follows.</summary>
    public static Skill Quick { get; } = new(ReactionFrames: 4, HandSpeed: 65, AimError: 1.2f);

    /// <summary>The share of strokes that crush the puck against the nearest wall or corner, as fast as the paddle goes.</summary>
    public double RamShare { get; init; }

    /// <summary>How the player goes about a match; the skill says how well.</summary>
    public Style Habit { get; init; }

    /// <summary>Plays one frame, or starts the next match when this one is over.</summary>
    public void Play()
    {
        if (!match.Controller.InGame)
        {
            match.Release(match.ScreenPoint(_hand));
            match.Tap("PlayAgain");
            match.WaitForNoPopup();
            _isDown = false;
        }

        if (!_isDown)
        {
            _hand = match.Bottom.Position;
            match.Press(match.ScreenPoint(_hand));
            _isDown = true;
        }

        var target = Target(See());
        if (Habit != Style.Careful)
        {
            // A hand that is never quite still, so that no rally repeats itself for ever.
            target += new Vector2(_random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f) * Tremor;
        }

        var speed = _strokeFrames > 0 && _isRamming ? 100 : skill.HandSpeed;
        var distance = Vector2.Distance(_hand, target);
        _hand = Vector2.Lerp(_hand, target, Math.Min(1, speed * Frame / Math.Max(distance, 1e-6f)));
        match.Move(match.ScreenPoint(_hand));
    }

    // What was seen a moment ago, carried forward in a straight line: rebounds come as a surprise.
    private (Vector2 Position, Vector2 Velocity) See()
    {
        _sights.Enqueue((match.PuckBody.Position, match.PuckBody.Velocity));
        var (position, velocity) = _sights.Count > skill.ReactionFrames ? _sights.Dequeue() : _sights.Peek();
        var limit = new Vector2(Rink.HalfWidth, Rink.HalfLength) - new Vector2(0.4f);
        return (Vector2.Clamp(position + (velocity * _sights.Count * Frame), -limit, limit), velocity);
    }

    private Vector2 Target((Vector2 Position, Vector2 Velocity) puck)
    {
        if (_strokeFrames > 0)
        {
            _strokeFrames--;
            return _strokeEnd;
        }

        var isTooFast = puck.Velocity.Length() > skill.HandSpeed / 2 && Habit != Style.Attacker;
        if (puck.Position.Y > 0 || isTooFast || !match.PuckBody.IsSimulated)
        {
            _lingering = 0;
            return Habit == Style.Attacker
                ? new Vector2(puck.Position.X, AttackLine)
                : new Vector2(Math.Clamp(puck.Position.X * 0.6f, -1.2f, 1.2f), GuardLine);
        }

        var ahead = puck.Position + (puck.Velocity * 0.1f);
        var aim = Habit == Style.Pusher ? new Vector2(ahead.X + _slant, Rink.HalfLength) : _aim;
        var stance = ahead - (Vector2.Normalize(aim - ahead) * BackSwing);
        if (Vector2.Distance(_hand, stance) < 0.25f || ++_lingering > 90)
        {
            Strike(ahead);
        }

        // Round the puck, not through it toward the own goal.
        var isInFront = _hand.Y > ahead.Y - 0.3f && stance.Y < ahead.Y;
        return isInFront ? stance with { X = ahead.X + (_hand.X > ahead.X ? BackSwing : -BackSwing) } : stance;
    }

    private void Strike(Vector2 puck)
    {
        _isRamming = _random.NextDouble() < RamShare;
        var direction = Vector2.Normalize(puck - _hand + new Vector2(0, 1e-3f));
        var corner = new Vector2(float.CopySign(Rink.HalfWidth, puck.X), _random.Next(2) == 0 ? puck.Y : -Rink.HalfLength);
        (_strokeEnd, _strokeFrames) = _isRamming ? (corner, 40) : (puck + direction, (int)(2.5f / skill.HandSpeed / Frame));
        _lingering = 0;

        // The next shot goes straight at the goal, or at its mirror image behind a side wall.
        var x = (_random.Next(-1, 2) * 2 * (Rink.HalfWidth - 0.5f)) + (skill.AimError * ((2 * _random.NextSingle()) - 1));
        _aim = new Vector2(x, Rink.HalfLength);
        if (Habit == Style.Pusher)
        {
            // Straight ahead, as near as a hand gets.
            _slant = skill.AimError * ((2 * _random.NextSingle()) - 1);
        }
    }

    public enum Style
    {
        /// <summary>Aims at the goal or off a side wall, and falls back to guard the goal between strokes.</summary>
        Careful,

        /// <summary>Only ever pushes the puck straight up the table.</summary>
        Pusher,

        /// <summary>Waits at the middle line and goes for every puck on his half, leaving the goal open behind him.</summary>
        Attacker,
    }

    /// <param name="HandSpeed">World units per second.</param>
    /// <param name="AimError">How far beside the goal's middle a shot may be aimed.</param>
    public sealed record Skill(int ReactionFrames, float HandSpeed, float AimError);
}
