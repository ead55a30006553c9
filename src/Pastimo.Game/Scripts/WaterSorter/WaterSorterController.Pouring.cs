/*
 * Turns taps into selections and pours. A tap finds a flask, then selects it, lowers the earlier
 * one or starts PourInAnimation without waiting for it. That method locks both flasks, moves the
 * source over, lets Flow run if there is still room, and brings the source back.
 * _numOfActiveFlasks counts the pours under way, and the one that brings it to zero calls
 * CheckWin. All pours take their token from _pours, which is cancelled when a level loads, the
 * scene closes or the controller is destroyed.
 */
using Pastimo.Systems.Services.Sound;
using Pastimo.WaterSorter.Flask;

namespace Pastimo.WaterSorter;

// Taps and pours. Several pours may run at once; the result is checked when the last has ended.
public sealed partial class WaterSorterController : IUpdatable, IResting
{
    /// <summary>
    /// The frequency ratio of one semitone, the twelfth root of two.
    /// </summary>
    private const float Semitone = 1.05946f;
    private const double SettleSeconds = 0.5;

    private readonly Renewable _pours = new();
    private List<FlaskController> _flasks = [];
    private FlaskController? _currentSelectedFlask;
    /// <summary>
    /// Where the selected flask returns to after its pour. It is handed to the pour as an argument,
    /// so a later selection does not disturb one that is running.
    /// </summary>
    private Vector2 _selectedFlaskStartPos;
    private int _numOfActiveFlasks;

    public bool FlaskSelected => _currentSelectedFlask is not null;

    /// <summary>It answers the pointer, which comes with frames of its own.</summary>
    public bool IsResting => true;

    public void Update()
    {
        var pointer = App.Stage.Camera!.ScreenToWorld(App.Input.PointerPosition);
        foreach (var flask in _flasks)
        {
            // Completed flasks show no hand, and neither does any flask while input is off.
            if (InputService.IsActive && flask.CanBeTappedAt(pointer) && !flask.IsCompleted())
            {
                App.Input.ShowHand();
            }
        }
    }

    /// <summary>
    /// Colliders without a flask are passed over; null means that no flask was hit.
    /// </summary>
    public FlaskController? GetFlask(Vector2 screenPosition) => App.Physics.CollidersAt(App.Stage.Camera!.ScreenToWorld(screenPosition))
        .Select(collider => collider.Node.Get<FlaskController>())
        .FirstOrDefault(flask => flask is not null);

    public void CheckFlaskWillCompleted(FlaskController flask)
    {
        // The selected flask counts as the source, so without a selection nothing happens.
        if (_currentSelectedFlask is { } source && flask.WillCompleted(source))
        {
            Celebrate(flask);
        }
    }

    protected override void OnDestroy() => _pours.Cancel();

    private void InputServiceOnClickEvent(Vector2 screenPosition)
    {
        if (GetFlask(screenPosition) is not { } tapped)
        {
            return;
        }

        var selected = _currentSelectedFlask;
        // Cleared up front, so each path below ends with no selection unless the tapped flask is
        // newly selected.
        _currentSelectedFlask = null;
        if (selected is not null && selected != tapped && tapped.CanPourIn(selected))
        {
            PourInAnimation(selected, tapped, _selectedFlaskStartPos).Forget();
            return;
        }

        // When no pour is possible, the earlier flask is lowered and the tapped one takes its
        // place. Tapping the selected flask again just lowers it.
        selected?.TryUnselect();
        if (tapped != selected && tapped.TrySelect())
        {
            SoundService.PlaySFX(SoundName.WSFlaskSelect);
            (_currentSelectedFlask, _selectedFlaskStartPos) = (tapped, tapped.RestPosition);
        }
    }

    private async Task PourInAnimation(FlaskController fromFlask, FlaskController toFlask, Vector2 fromPosition)
    {
        if (_isClosing)
        {
            return;
        }

        var token = _pours.Token;
        var amount = toFlask.GetPourAmount(fromFlask);
        // Counted before the first await, so another pour that ends meanwhile does not check an
        // unfinished board.
        _numOfActiveFlasks++;
        fromFlask.IsLocked = toFlask.IsLocked = true;
        fromFlask.PlayPourAnimation(toFlask);
        await fromFlask.MoveTo(toFlask).Until(token);

        // Another pour may have reached the target since the tap.
        if (toFlask.CanPourIn(fromFlask))
        {
            await Flow(fromFlask, toFlask, amount, token);
        }
        else
        {
            fromFlask.CancelPourAnimation();
        }

        fromFlask.IsLocked = toFlask.IsLocked = false;
        await fromFlask.MoveTo(fromPosition).Until(token);
        fromFlask.TryUnselectNoAnim();

        // The source still counts as active during this pause, which delays the result check.
        await Wait.Seconds(SettleSeconds, token);
        // With two pours running, the first to end brings the count from 2 to 1 and leaves the
        // check to the second. LoadLevel sets the count to zero, so a pour from an older board
        // must not get here.
        if (--_numOfActiveFlasks == 0)
        {
            CheckWin();
        }
    }

    private async Task Flow(FlaskController fromFlask, FlaskController toFlask, int amount, CancellationToken token)
    {
        // The fuller the target gets, the higher it sounds.
        var filled = amount + _currentLevelConfig.FlaskSize - toFlask.WaterData.GetFreeSpaceAmount();
        // Each segment adds half a semitone. With size 4, two free cells and an amount of 1,
        // filled is 3 and the pitch rises by one whole semitone; a first single segment plays at
        // pitch 1.
        SoundService.PlaySFX(SoundName.WSLiquidPour, 1, MathF.Pow(Semitone, (filled - 1) / 2f));

        // Of several pours into one flask, only the one that fills it may celebrate.
        var flow = toFlask.PourIn(fromFlask);
        // Read before the await, and so relies on PourIn having updated the target's data when it
        // returns its task.
        var fillsTarget = toFlask.WaterData.IsFull();
        await flow.Until(token);
        if (fillsTarget)
        {
            CheckFlasksCompletion(toFlask);
        }
    }

    private void CheckFlasksCompletion(FlaskController flask)
    {
        if (flask.IsCompleted())
        {
            Celebrate(flask);
        }
    }

    private void Celebrate(FlaskController flask)
    {
        flask.PlayCompleteAnimation();
        SoundService.PlaySFX(SoundName.WSFlaskFull);
        VibrationService.PlayVibration(HapticPreset.LightImpact);
    }
}
