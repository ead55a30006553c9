using Pastimo.Global;
using Pastimo.MainCatalog.UI;
using Pastimo.Systems.Services.Global;

namespace Pastimo.Testing;

/// <summary>Plays the game at random: taps, drags, extra fingers, keys, pauses and network changes. A seed repeats a run exactly.</summary>
public sealed class Monkey(GameDriver game, int seed)
{
    // These leave or restart what is being played, and would keep the monkey from getting far if they were pressed as often as the rest.
    private static readonly string[] WaysOut = ["Back", "Settings", "Home", "Restart"];

    // What a person who wants to get back to the catalog presses, most wanted first.
    private static readonly string[] WaysHome = ["Allow", "CloseAd", "Home", "Close", "Back"];

    private readonly Random _random = new(seed);

    public HashSet<SceneName> ScenesSeen { get; } = [];

    public void Play(double seconds)
    {
        for (var end = game.Runtime.Clock.RealTime + seconds; game.Runtime.Clock.RealTime < end;)
        {
            Act();
            game.Step(_random.Next(1, _random.Next(8) == 0 ? 90 : 12));
            if (!game.Loader.IsSwitching)
            {
                ScenesSeen.Add(game.Loader.CurrentSceneName);
            }
        }
    }

    /// <summary>Leaves whatever is on the screen by its buttons. Returns whether the catalog's tiles were reached.</summary>
    public bool FindWayHome()
    {
        for (var attempt = 0; attempt < 60; attempt++)
        {
            game.Advance(0.7);
            if (game.Resolve<ViewService>().CurrentView is MainView && game.CanTap(nameof(SceneName.Ludo)))
            {
                return true;
            }

            if (WaysHome.FirstOrDefault(game.CanTap) is { } button)
            {
                game.Tap(button);
            }
        }

        return false;
    }

    private void Act()
    {
        switch (_random.Next(200))
        {
            case < 70: TapControl(); break;
            case < 130: game.Tap(AnyPoint()); break;
            case < 150: game.Drag(AnyPoint(), AnyPoint(margin: 200), _random.Next(1, 12)); break;
            case < 175: TouchWorld(); break;
            case < 185: TwoFingers(); break;
            case < 187: game.Back(); break;
            case < 190: game.Type("Ж9 x"); break;
            case < 195: HoldKey(); break;
            case < 197: Pause(); break;
            case < 199: game.Host.Reachability = (NetworkReachability)_random.Next(3); break;
            default: game.Step(frameSeconds: 5); break;
        }
    }

    private Vector2 AnyPoint(int margin = 0) => new(_random.Next(-margin, 1080 + margin), _random.Next(-margin, 1920 + margin));

    private void TapControl()
    {
        var mayLeave = _random.Next(10) == 0;
        var controls = game.All<IClickHandler>().Select(handler => ((Component)handler).Node)
            .Where(node => (mayLeave || !WaysOut.Contains(node.Name)) && game.CanTap(node))
            .ToList();
        if (controls.Count > 0)
        {
            game.Tap(controls[_random.Next(controls.Count)]);
        }
    }

    // Flasks, balls and paddles are too small to be hit often by chance.
    private void TouchWorld()
    {
        var things = game.All<Engine.Physics.Collider>().ToList();
        if (things.Count > 0 && game.Runtime.Stage.Camera is not null)
        {
            var point = game.ScreenPoint(things[_random.Next(things.Count)].Node);
            game.Drag(point, AnyPoint(), _random.Next(1, 8));
        }
    }

    private void TwoFingers()
    {
        var first = AnyPoint();
        game.Press(first, finger: 1);
        game.Drag(AnyPoint(), AnyPoint(), _random.Next(1, 8), finger: 2);
        game.Runtime.Input.FeedTouch(1, first, _random.Next(2) == 0 ? TouchPhase.Ended : TouchPhase.Canceled);
    }

    private void HoldKey()
    {
        var key = (Key)_random.Next((int)Key.Enter, (int)Key.SelectAll + 1);
        game.Runtime.Input.FeedKey(key, isDown: true);
        game.Step(_random.Next(1, 30));
        game.Runtime.Input.FeedKey(key, isDown: false);
    }

    private void Pause()
    {
        game.Runtime.Lifecycle.SetFocus(false);
        game.Step(_random.Next(1, 30));
        game.Runtime.Lifecycle.SetFocus(true);
    }
}
