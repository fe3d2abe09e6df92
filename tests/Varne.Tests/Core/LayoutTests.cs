/*
 * Holds the folder structure of src/Varne to a written list of permitted dependencies. FolderUses
 * turns source files into edges keyed "from -> to", each mapping the type names that cross it to a
 * file using them. The first test reads the real sources and compares those edges with
 * AllowedEdges in both directions, gathering every mismatch before it fails. The second feeds
 * FolderUses a few made-up files, to pin down what counts as a use, since the first test is only
 * as good as that scan.
 */
namespace Varne.Tests;

/// <summary>
/// The folders of the game layer use each other only along the edges listed here, and the narrow edges only
/// through the types they name. A new edge or type is a decision: add it with its reason, or remove the use.
/// </summary>
public class LayoutTests
{
    /// <summary>Why an edge is allowed; where <paramref name="only"/> names types, no other type may cross it.</summary>
    sealed record Allowed(string reason, params string[] only);

    /// <summary>
    /// Keys are compared ordinally with the scanner's keys, so folder case, the arrow and the
    /// single spaces around it must match exactly. An entry with only a reason opens the whole
    /// edge; names after the reason narrow it to those types. Direction matters: "core -&gt; lobby"
    /// admits a single type, while "lobby -&gt; core" admits all of them. Entries are set through
    /// the indexer, so writing a key twice raises no error and the later entry replaces the earlier
    /// one.
    /// </summary>
    static readonly Dictionary<string, Allowed> AllowedEdges = new(StringComparer.Ordinal)
    {
        // ---- everyone may use the core services and the app shell ----
        ["app -> core"] = new("the shell is built on the core services"),
        ["combat -> core"] = new("event, asset and stat records live in core"),
        ["economy -> core"] = new("event, asset and package records live in core"),
        ["lobby -> core"] = new("event, asset and package records live in core"),
        ["match -> core"] = new("event, asset and stage records live in core"),
        ["rooms -> core"] = new("event and asset records live in core"),
        ["sdk -> core"] = new("formatting and event records live in core"),
        ["combat -> app"] = new("sounds, markers and the local canvas of the UI shell"),
        ["economy -> app"] = new("popup base, CanvasGlobal's show operations, start-up hook, resource widgets"),
        ["lobby -> app"] = new("popup base, CanvasGlobal's show operations, start-up hook, counters, toasts, scene names"),
        ["match -> app"] = new("popup base and queues, CanvasGlobal's show operations, widgets, sounds, run records"),
        ["rooms -> app"] = new("CanvasGlobal's show operations, in-match popup queue, sounds, toasts"),
        ["sdk -> app"] = new("the start-up switch that skips ads, the toasts of the ad helper"),

        // ---- the app shell starts every store and holds the counters of every resource ----
        ["app -> combat"] = new("the data check's call list names combat's rules"),
        ["app -> rooms"] = new("the data check's call list names the rooms' rules; transitions play a scaled skeleton"),
        ["app -> match"] = new("the data check's call list; run records of match results; loading enters the first match; the in-match queue waits on the match"),
        ["app -> lobby"] = new("InitScript starts every lobby store; the resource counters show lobby resources"),
        ["app -> economy"] = new("InitScript starts every economy store; timed-reward countdowns and price buttons"),
        ["app -> sdk"] = new("InitScript starts the ad layer and analytics"),

        // ---- core's records carry what the overview's event records and assets name ----
        ["core -> app"] = new("component helpers set button texts and markers; vibration reads the app settings", "ButtonText", "IMarkerManager", "SettingsMeta"),
        ["core -> combat"] = new("event records carry heroes, enemies and damage; asset records hold buff and stat types", "BuffAffectedTarget", "BuffFormation", "BuffIncrement", "BuffStat", "DamageInfo", "EffectStat", "Enemy", "ListBuffFormation", "Player"),
        ["core -> match"] = new("OnGameEnd carries the match result", "GameResult"),
        ["core -> rooms"] = new("event records carry rooms and items; asset lookup resolves room-item records", "Room", "RoomItem", "RoomItemAsset", "RoomItemType"),
        ["core -> economy"] = new("PurchaseSuccessEvent carries the purchase record; the persistence asset lists quests and the shop layout", "PurchaseRecordMeta", "QuestAsset", "ShopSectionAsset"),
        ["core -> lobby"] = new("the persistence asset lists the soul ritual", "ListSoulRitualAsset"),
        ["core -> sdk"] = new("AdActionEvent carries the ad format", "AdFormat"),

        // ---- the match is played by rooms, combat and the match flow ----
        ["combat -> rooms"] = new("heroes own rooms, beds and items; enemies strike doors and traps"),
        ["combat -> match"] = new("the stage context, the match controller's clock and game-frame steps, and the map drag", "GcNistel", "GameFrameStep", "MetaMapDragging", "StageContext", "UiEnemyHp"),
        ["combat -> content"] = new("the enemy data rules check each boss against its template's skills", "EnemyTemplates"),
        ["combat -> lobby"] = new("the human hero reads its chosen hero and the player's name", "HeroMeta", "UserProfile"),
        ["rooms -> combat"] = new("items are owned by heroes, hit enemies and run effects"),
        ["rooms -> match"] = new("dragging waits on the match controller and reads the stage context; items step on its game frame", "GcNistel", "GameFrameStep", "StageContext"),
        ["match -> rooms"] = new("the match controller builds the map, rooms and items"),
        ["match -> combat"] = new("the match controller builds heroes and enemies and applies the lobby's buffs"),
        ["match -> lobby"] = new("the stage context pays tickets, reads owned heroes, relics and talents; results update stage progress"),
        ["match -> economy"] = new("results grant packages and update quests and achievements; the stage context pays stamina"),
        ["match -> sdk"] = new("in-match offers ask for ads through AdHelper", "AdHelper"),
        ["match -> content"] = new("the gameplay tutorial loads its one-time templates", "TutorialTemplates"),

        // ---- the lobby side ----
        ["lobby -> combat"] = new("the outer-buff builders turn hero levels into match buffs; the lobby's data rules read the buff records and the heroes owned from the start; the skill upgrade popup charges the local hero and counts its talents; "
            + "the equipment and learned-spell popups show what the local hero carries; research nodes and talents hold one buff each; the hero popup words its talents' buffs",
            "BuffAffectedTarget", "BuffFormation", "BuffIncrement", "BuffType", "BuffUtility", "CombatDataRules", "HeroEffectBuff", "ListBuffFormation", "OuterBuffSet", "PlayerMain", "SpellDirector", "StatType"),
        ["lobby -> sdk"] = new("the skill upgrade popup redraws and closes for rewarded ads through AdHelper", "AdHelper"),
        ["lobby -> match"] = new("lobby screens enter a match through the stage context; the find-match popup hands the match controller its players; a play-mode row names its mode", "StageContext", "StageInfo", "GcNistel", "PlayMode"),
        ["lobby -> rooms"] = new("the find-match popup's boss row shows the skeletal preview", "HeroSpinePreview"),
        ["lobby -> economy"] = new("stored resources refill on timed reward cycles; the lobby's data rules check prices and rewards by the economy's rules; the talent page pays through the reward builder and counts its quest step and achievement"),
        ["economy -> lobby"] = new("packages grant into the lobby's stored resources and card stores"),
        ["economy -> sdk"] = new("the store bridge talks to the SDK's payment facade and a checkout is an analytics event; ad-priced packages and economy screens ask for ads through AdHelper and count watched ads by their format"),
        ["economy -> match"] = new("quests count only Stage-mode matches, told by the stage id; the mythic sale is offered after a lost match; the rating prompt marks the match paused while the review shows",
            "GameResult", "IngamePausingSource", "IngamePausingTracker", "PlayMode", "StageContext"),
        ["sdk -> economy"] = new("ad rewards are recorded like purchases"),
        ["sdk -> lobby"] = new("free ad tickets are a stored resource"),
        ["sdk -> match"] = new("an ad pauses the match through IngamePausingTracker", "IngamePausingSource", "IngamePausingTracker"),

        // ---- content builds every subsystem's templates ----
        ["content -> core"] = new("templates are registered under the asset paths of core"),
        ["content -> app"] = new("templates are built from the shell's widgets"),
        ["content -> combat"] = new("combat templates"),
        ["content -> economy"] = new("economy templates"),
        ["content -> lobby"] = new("lobby templates and scene"),
        ["content -> match"] = new("match templates and scene"),
        ["content -> rooms"] = new("room and item templates"),
        ["content -> sdk"] = new("the loading scene holds the SDK facade"),
    };

    /// <summary>
    /// The check runs both ways. An edge found in the sources must be listed, and must cross only
    /// with its named types if it has any; a listed edge must still occur in the sources, which
    /// keeps the list from holding permissions that no code needs. Deleting the last use of an edge
    /// therefore fails this test until its entry is removed too.
    /// </summary>
    [Fact]
    public void every_folder_to_folder_use_is_on_the_list_and_every_listed_edge_is_used()
    {
        // The scan works on source text on disk, not on the built assembly, so the test has to run
        // from somewhere inside the repository.
        var uses = new FolderUses(FolderUses.read(Path.Combine(repoRoot(), "src", "Varne")));

        // Mismatches are collected rather than asserted one at a time, so a single run shows the
        // complete list to work through.
        var problems = new List<string>();
        foreach (var (key, edge) in uses.edges)
        {
            if (AllowedEdges.TryGetValue(key, out var allowed))
            {
                // The params array is empty when an entry gives only a reason, and that means any
                // type may cross.
                if (allowed.only.Length == 0) continue;
                // Names are matched whole and case-sensitively. If combat used SettingsMeta from
                // lobby, for example, "combat -> lobby" would report it, because that entry names
                // just HeroMeta and UserProfile.
                foreach (var (crossing, user) in edge.types)
                    if (Array.IndexOf(allowed.only, crossing) < 0)
                        problems.Add($"{key} allows only {string.Join(", ", allowed.only)} ({allowed.reason}): {user} uses {crossing}");
                // A listed edge is finished here; falling through would also report it as missing
                // from the list.
                continue;
            }
            // One type and one file are enough to locate an unlisted edge, so the rest are only
            // counted.
            var (type, path) = edge.types.First();
            // With three crossing types the message names the first and adds "(and 2 more types)";
            // with one type the addition is left out.
            problems.Add($"{key} is not on the list: {path} uses {type}" +
                (edge.types.Count > 1 ? $" (and {edge.types.Count - 1} more types)" : ""));
        }
        // This pass compares whole edges and does not look at the type names inside an entry.
        foreach (string key in AllowedEdges.Keys)
            if (!uses.edges.ContainsKey(key))
                problems.Add($"{key} is on the list but nothing uses it any more: take it off");

        // The joined text puts each mismatch on its own line in the test output, and each one
        // carries the edge key to look up in the list above.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Each made-up file plants a name where a plain text search would be misled. The expected keys
    /// are compared as a sequence, so the test also fixes the order in which edges are listed.
    /// </summary>
    [Fact]
    public void a_use_is_found_in_code_and_not_in_comments_strings_or_member_names()
    {
        // Turret names HeroMeta only in a comment and a string, and Grade only after a dot, so its
        // one real use is CanvasGlobal. Player names HeroMeta inside the braces of an interpolated
        // string, which is code and counts; the Grade beside it is literal text, even though it
        // looks like a comment.
        var uses = new FolderUses(new[]
        {
            new FolderUses.SourceFile("lobby", "lobby/HeroMeta.cs", "namespace Varne;\npublic class HeroMeta { public class Nested {} }\npublic enum Grade { A }"),
            new FolderUses.SourceFile("lobby", "lobby/CanvasGlobal.Lobby.cs", "namespace Varne;\npublic partial class CanvasGlobal { }"),
            new FolderUses.SourceFile("app", "app/CanvasGlobal.cs", "namespace Varne;\npublic partial class CanvasGlobal { }"),
            new FolderUses.SourceFile("combat", "combat/Turret.cs",
                "namespace Varne;\n// HeroMeta in a comment\nclass Turret { string s = \"HeroMeta\"; int g => x.Grade; void f() { CanvasGlobal.show(); } }"),
            new FolderUses.SourceFile("combat", "combat/Player.cs",
                "namespace Varne;\nclass Player { string t => $\"{HeroMeta.name} /* Grade */\"; Nested n; }"),
        });

        // A partial type keeps the home of the file named after it, so lobby's part of CanvasGlobal uses app's type.
        Assert.Equal(new[] { "combat -> app", "combat -> lobby", "lobby -> app" }, uses.edges.Keys);
        // Grade would appear here as well if member names or the literal part of an interpolated
        // string were counted.
        Assert.Equal(new[] { "HeroMeta" }, uses.edges["combat -> lobby"].types.Keys);
        // The path is Player's and not Turret's, which shows that the mentions in Turret's comment
        // and string were passed over.
        Assert.Equal("combat/Player.cs", uses.edges["combat -> lobby"].types["HeroMeta"]);
        Assert.Equal("app", uses.typeHome["CanvasGlobal"]);
        // A nested type gets no home folder, so Player's field of type Nested adds nothing to the
        // types crossing from combat to lobby.
        Assert.False(uses.typeHome.ContainsKey("Nested"));
    }

    /// <summary>
    /// Tests run from a build output folder whose depth depends on the build settings, so the root
    /// is found by its solution file and not by a fixed number of steps up.
    /// </summary>
    static string repoRoot()
    {
        // Parent is null above the drive or file system root, which ends the climb when no folder
        // on the way holds the solution file.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Varne.slnx"))) dir = dir.Parent;
        // Throwing here names the real cause; returning a guessed folder would show up later as a
        // confusing scan failure.
        return dir?.FullName ?? throw new InvalidOperationException("Varne.slnx not found above " + AppContext.BaseDirectory);
    }
}
