namespace Olta.Game.Fishing;

/// <summary>
/// What the fight tells the screen as it happens, so the indicators show each moment without changing a rule:
/// a resolved stroke with its amount, the decision of a fight, and a refused cast.
/// </summary>
public sealed partial class Oltakod
{
    /// <summary>A stroke resolved; the amount is what it added to the stroke total, or what it cost for a wrong one.</summary>
    public event Action<StrokeOutcome, float>? StrokeResolved;

    /// <summary>
    /// The stroke total passed half the fish's power: true when the pulled bar held and the fish is landed. Raised
    /// before the total is reset, so a listener still sees the fight as it was decided.
    /// </summary>
    public event Action<bool>? FightDecided;

    /// <summary>A cast was refused because a slot of the rod is empty; the argument is the slot to fill.</summary>
    public event Action<int>? CastRefused;

    /// <summary>Where the toasts of the controller's own lines go; null keeps them in the message log only.</summary>
    public Toasts? toasts;

    private void ReportStroke(bool correctSide, float amount) =>
        StrokeResolved?.Invoke(correctSide ? (kritik == 2 ? StrokeOutcome.Critical : StrokeOutcome.Correct) : StrokeOutcome.Wrong,
            amount);

    private void ReportDecision(bool landed) => FightDecided?.Invoke(landed);

    private void ReportRefusedCast(int slot) => CastRefused?.Invoke(slot);

    /// <summary>Appends a line and shows it as a toast at one of the fishing screen's places.</summary>
    private void LogAt(ToastPlace place, MessageStamp stamp, string body)
    {
        _toastPlace = place;
        Log(stamp, body);
        _toastPlace = ToastPlace.Context;
    }
}
