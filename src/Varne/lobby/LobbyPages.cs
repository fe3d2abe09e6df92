namespace Varne;

// The lobby's five pages; their contents come with their own screens.

public sealed class PageShop : LobbyPageView { }

public sealed class PageRelic : LobbyPageView { }

/// <summary>A page with no behaviour of its own.</summary>
public sealed class PageTalent : LobbyPageView { }
