using Varne.Engine;

namespace Varne;

/// <summary>Where a meteor destroyed an item: each time it shows, one effect of the shared pool plays at its place.</summary>
public class MarkerEffectMeteorDestroy : Behaviour
{
    public const string poolerTemplateName = "MeteorDestroyPooler";
    const string textNoPooler = "The meteor-destroy effect pool has no template at '" + AssetProvider.markerEffectFolder + "/" + poolerTemplateName + "'.";

    /// <summary>Made under the match's gameplay container by the first marker shown, shared by all.</summary>
    public static ObjectPooler? meteorEffectPooler;

    [StaticReset]
    static void Reset() => meteorEffectPooler = null;

    protected override void OnEnabled()
    {
        if (!meteorEffectPooler.IsAlive())
        {
            var template = AssetProvider.getTemplateMarkerEffect(poolerTemplateName);
            if (template == null)
            {
                Log.Error(textNoPooler);
                return;
            }
            meteorEffectPooler = GameObject.Instantiate(template, GcNistel.instance?.gameplayContainer).GetComponent<ObjectPooler>();
        }
        meteorEffectPooler?.pullObjectNSetPosition(transform.Position, true);
    }
}
