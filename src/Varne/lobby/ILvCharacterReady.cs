/*
 * Shows one player's slot as it goes from waiting to revealed. The main player's slot is shown at
 * once by showAsMainPlayer, without a name. Another slot is first shrunk by showAsWaiting, then
 * revealAfter names it and runs reveal when the delay is over. The picture is set separately, by
 * setCharacter or setHeroIcon, and neither touches its scale.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>A player's slot in the find-match popup: the skin's full-body picture and a name, hidden until revealed.</summary>
public class ILvCharacterReady : Behaviour
{
    public const float RevealSeconds = 0.3f;

    public ItemNode? nodeBgActive;
    public Label? textName;
    public Image? modelPreview;
    public GameObject? iconHidden;
    public GameObject? iconPositioning;

    public void setCharacter(int heroId, int skinId)
    {
        if (modelPreview == null) return;
        // A skin that is not found sets no sprite, which clears the earlier picture.
        modelPreview.Sprite = HeroMeta.getSkinInfo(heroId, skinId)?.iconFullBody;
        modelPreview.gameObject.SetActive(true);
    }

    public void showAsMainPlayer()
    {
        textName?.gameObject.SetActive(false);
        nodeBgActive?.setPositive(true);
        iconPositioning?.SetActive(true);
        iconHidden?.SetActive(false);
    }

    public void showAsWaiting()
    {
        iconHidden?.SetActive(true);
        // Picture and name are scaled to zero, not deactivated, because reveal only tweens the
        // scale back to 1 and activates neither.
        if (modelPreview != null) modelPreview.transform.LocalScale = Vector3.Zero;
        if (textName != null) textName.transform.LocalScale = Vector3.Zero;
        nodeBgActive?.setPositive(false);
        iconPositioning?.SetActive(false);
    }

    /// <summary>Names the slot at once and shows it after the delay (seconds of engine time).</summary>
    public void revealAfter(float delay)
    {
        // Set while the label of a waiting slot is still at scale zero, so the name appears only
        // with the reveal.
        if (textName != null) textName.Text = RandomNameGenerator.getRandomName();
        Tweens.Sequence().AppendInterval(delay).AppendCallback(reveal).SetLink(gameObject);
    }

    void reveal()
    {
        nodeBgActive?.setPositive(true);
        modelPreview?.transform.TweenScale(1f, RevealSeconds).SetEase(Ease.OutBack).SetLink(gameObject);
        textName?.transform.TweenScale(1f, RevealSeconds).SetEase(Ease.OutBack).SetLink(gameObject);
        iconHidden?.SetActive(false);
    }

    public void setHeroIcon(HeroAsset heroAsset)
    {
        if (modelPreview != null) modelPreview.Sprite = AssetProvider.getSpriteById(heroAsset.id);
    }
}
