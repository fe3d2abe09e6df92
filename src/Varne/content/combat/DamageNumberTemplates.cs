/*
 * Builds a fresh template for each kind of floating number and hands all six to a new director.
 * EnemyTemplates.addMatchHolders calls addDirector while it sets up the match's enemy holders and
 * drops the returned director. A property that a template leaves unset keeps the default of
 * DamageNumberTemplate.
 */
using Varne.Engine;

namespace Varne;

/// <summary>The looks of the match's floating numbers, and the director that spawns them.</summary>
internal static class DamageNumberTemplates
{
    public static DamageNumberTemplate normalDamage() => new("NormalDamage") { Color = new Color(1f, 1f, 1f, 1f), FontSize = 0.34f };

    /// <summary>
    /// Stands out from a normal hit by its yellow tint, its own PopScale and a font about 1.35
    /// times as large (0.46 against 0.34).
    /// </summary>
    public static DamageNumberTemplate criticalDamage() =>
        new("CriticalDamage") { Color = new Color(1f, 0.85f, 0.2f, 1f), FontSize = 0.46f, PopScale = 1.8f };

    public static DamageNumberTemplate doorDamage() => new("DoorDamage") { Color = new Color(1f, 0.35f, 0.3f, 1f), FontSize = 0.4f };

    public static DamageNumberTemplate goldInGame() => new("GoldInGame") { Color = new Color(1f, 0.82f, 0.25f, 1f), Prefix = "+", FontSize = 0.3f };

    public static DamageNumberTemplate energyInGame() => new("EnergyInGame") { Color = new Color(0.4f, 0.85f, 1f, 1f), Prefix = "+", FontSize = 0.3f };

    /// <summary>
    /// The one kind here that sets its own Lifetime and Rise.
    /// </summary>
    public static DamageNumberTemplate bossSkill() =>
        new("BossSkill") { Color = new Color(0.85f, 0.55f, 1f, 1f), FontSize = 0.4f, Lifetime = 1.4f, Rise = 1f };

    /// <summary>The director with its six number templates, made with the match scene.</summary>
    public static DamageNumberDirector addDirector()
    {
        var go = new GameObject(nameof(DamageNumberDirector));
        var director = go.AddComponent<DamageNumberDirector>();
        // The templates are assigned after AddComponent returns, so code that runs while the
        // component is being added cannot read them yet.
        director.normalDamagePrefab = normalDamage();
        director.criticalDamagePrefab = criticalDamage();
        director.doorDamagePrefab = doorDamage();
        director.goldInGame = goldInGame();
        director.energyInGame = energyInGame();
        director.bossSkill = bossSkill();
        return director;
    }
}
