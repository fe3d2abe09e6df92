/*
 * Checks what TurretTemplates puts into the resource registry by instantiating it through
 * AssetProvider and inspecting the objects. The templates must be registered first in each test,
 * since the lookups go to that registry.
 */
using Varne.Engine;

namespace Varne.Tests.Content;

public class TurretTemplateTests : GameTest
{
    [Fact]
    public void Every_shooting_kind_and_level_has_its_projectile_kind_on_a_kinematic_body()
    {
        TurretTemplates.register(Engine.Resources);
        foreach (var (kind, levels) in ProjectileModel.shootingKinds)
        {
            // Levels count from 1 up to and including the number listed for the kind.
            for (int level = 1; level <= levels; level++)
            {
                var shot = GameObject.Instantiate(AssetProvider.getTemplateProjectilePooler(kind, level)!);
                var projectile = shot.GetComponent<ProjectileModel>()!;
                // Compares the exact type, so the knife's projectile cannot stand in for the plain
                // one, nor a subclass for either.
                Assert.Equal(kind == RoomItemType.ButcherKnife ? typeof(SpellProjectileButcherKnife) : typeof(SpellProjectile), projectile.GetType());
                Assert.Equal(RigidBodyType2D.Kinematic, shot.GetComponent<RigidBody2D>()!.BodyType);
                Assert.NotNull(projectile.scaler);
            }
        }
    }

    [Fact]
    public void The_directors_range_trigger_has_radius_half_under_the_range_circle_and_starts_off()
    {
        TurretTemplates.register(Engine.Resources);
        var director = GameObject.Instantiate(AssetProvider.getTemplateTurretAttackingDirector()!).GetComponent<TurretAttackingDirector>()!;
        var range = director.attackRangeCollider!;
        Assert.Same(director.attackRangeScale, range.Transform.Parent);
        Assert.Same(director.attackRangeScale, director.attackRangePreview!.Transform.Parent);
        Assert.False(range.ActiveSelf);
        Assert.Equal(TurretTemplates.RangeTriggerRadius, range.GetComponent<CircleCollider2D>()!.Radius);
        // The trigger starts off, and its link to the director is read only after it has been
        // switched on.
        range.SetActive(true);
        Assert.Same(director, range.GetComponent<SkillRangeRoomItem>()!.director);
    }
}
