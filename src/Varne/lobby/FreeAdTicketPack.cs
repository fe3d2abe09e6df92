namespace Varne;

/// <summary>One free-ad-ticket pack: how many tickets and the pack's second number.</summary>
public readonly record struct FreeAdTicketPack(int ticketCount, int value);
