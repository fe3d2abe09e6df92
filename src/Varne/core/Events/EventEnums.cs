/*
 * Names the phases, tabs and actions that event records carry, so one record type serves several
 * cases.
 */
namespace Varne;

public enum IngameTutorialAction { Open = 0, Close = 1 }

public enum DragPhase { Begin = 0, Drag = 1, End = 2 }

public enum LobbyHudTab { Shop = 0, Hero = 1, Battle = 2, Talent = 3, Challenge = 4 }

public enum BossRoomInteraction { Attack = 0, LeaveToAnotherRoom = 1, Escape = 2 }

public enum BossLifeStage { Spawn = 0, Die = 1 }
