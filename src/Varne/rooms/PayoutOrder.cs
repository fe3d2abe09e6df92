namespace Varne;

/// <summary>
/// Whether a payout's floating amount shows after the owner's gain or before it; listeners of the float (the gold
/// counter among them) read the owner's gold with or without that payout.
/// </summary>
internal enum PayoutOrder
{
    GainThenShow,
    ShowThenGain,
}
