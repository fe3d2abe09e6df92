using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The survival wave rewards of the selected difficulty as a ladder on the world page, lowest rung at the bottom.
/// After a claim the ladder scrolls one rung on and the picked hero's figure walks to the next rung; the figure
/// also follows the ladder when the player scrolls it.
/// </summary>
public class WaveRewardPanel : SingletonBehaviour<WaveRewardPanel>, IEventListener<OnReachedNewWaveRewardIndex>
{
    /// <summary>The container's units between two rungs.</summary>
    public const float RungSpacing = 650f;
    public const float FirstPosition = -900f;
    /// <summary>The extra step down of the first claim, which the figure walks too.</summary>
    public const float FirstStep = 250f;
    public const float PlaceFigureDelay = 0.1f;
    public const float MoveDelay = 0.5f;
    public const float MoveSeconds = 2f;

    public ScrollRectBase? scrollRectBase;
    public Template? rungTemplate;
    /// <summary>The rungs' container, anchored and pivoted at its bottom: rung i stands <see cref="RungSpacing"/> × i above the first.</summary>
    public RectTransform? layoutILvWaveReward;
    /// <summary>The first rung's height above the container's bottom.</summary>
    public float firstRungY;
    /// <summary>Room left above the last rung, so that the container still covers the view there.</summary>
    public float topPadding;
    public UICurrentPickHero? uiCurrentPickHero;

    public bool isMovingToNext { get; private set; }
    public readonly List<IlvWaveReward> listRung = new();
    float lastContainerWorldY;
    float figureLocalY;

    Action<Vector2>? valueChangedAction;
    Action? placeFigureAction, startMoveAction, moveEndedAction;

    /// <summary>The container's position with the next claim at index n.</summary>
    public static float positionOf(int n) => -RungSpacing * n + FirstPosition - FirstStep * Math.Min(n, 1);

    protected override void OnStarted()
    {
        var ladder = PersistenceAsset.instance?.mapWaveRewardAsset.GetValueOrDefault(SurvivalWaveMeta.selectedDifficulty);
        if (ladder != null && rungTemplate != null && layoutILvWaveReward != null)
        {
            for (int i = 0; i < ladder.listAsset.Count; i++)
            {
                var rung = GameObject.Instantiate(rungTemplate, layoutILvWaveReward).GetComponent<IlvWaveReward>();
                if (rung == null) continue;
                rung.rectTransform!.AnchoredPosition = new Vector2(0f, firstRungY + RungSpacing * i);
                rung.setData(ladder.listAsset[i], i);
                listRung.Add(rung);
            }
            layoutILvWaveReward.setSizeDeltaY(firstRungY + RungSpacing * Math.Max(0, listRung.Count - 1) + topPadding);
        }
        uiCurrentPickHero?.transform.SetAsLastSibling();
        if (scrollRectBase != null) scrollRectBase.ValueChanged = valueChangedAction ??= onValueChanged;
        // The enable step ran before there were rungs: place the figure again now that they stand.
        placeAtCurrentRung();
    }

    protected override void OnEnabled()
    {
        this.StartEventListener<OnReachedNewWaveRewardIndex>();
        placeAtCurrentRung();
    }

    protected override void OnDisabled() => this.StopEventListener<OnReachedNewWaveRewardIndex>();

    /// <summary>Once every rung is claimed the ladder and the figure stay at the last one.</summary>
    int shownIndex => Math.Min(SurvivalWaveMeta.getNextClaimingWaveIndex(), Math.Max(0, listRung.Count - 1));

    void placeAtCurrentRung()
    {
        var container = layoutILvWaveReward;
        if (container == null) return;
        container.AnchoredPosition = new Vector2(container.AnchoredPosition.X, positionOf(shownIndex));
        lastContainerWorldY = container.Position.Y;
        this.invokeDelayed(PlaceFigureDelay, placeFigureAction ??= placeFigureAtRung);
    }

    void placeFigureAtRung()
    {
        var figure = uiCurrentPickHero;
        if (figure == null || listRung.Count == 0) return;
        figure.transform.setPositionY(listRung[shownIndex].transform.Position.Y);
        figureLocalY = figure.transform.LocalPosition.Y;
    }

    /// <summary>The figure scrolls with the ladder.</summary>
    void onValueChanged(Vector2 scrollValue)
    {
        var container = layoutILvWaveReward;
        if (container == null) return;
        float y = container.Position.Y;
        if (uiCurrentPickHero != null) uiCurrentPickHero.transform.setPositionY(uiCurrentPickHero.transform.Position.Y + y - lastContainerWorldY);
        lastContainerWorldY = y;
    }

    public void OnEvent(OnReachedNewWaveRewardIndex e) => moveToNext();

    void moveToNext()
    {
        // A last rung whose wave is short of the stage's last wave still raises the event: there is nowhere to go.
        if (SurvivalWaveMeta.getNextClaimingWaveIndex() >= listRung.Count) return;
        isMovingToNext = true;
        this.invokeDelayed(MoveDelay, startMoveAction ??= startMove);
    }

    void startMove()
    {
        int n = SurvivalWaveMeta.getNextClaimingWaveIndex();
        var figure = uiCurrentPickHero;
        if (figure != null)
        {
            figure.onMovingToNextRewardIndex();
            figure.transform.TweenLocalY(figureLocalY - (n <= 1 ? FirstStep : 0f), MoveSeconds).SetLink(figure.gameObject);
        }
        var container = layoutILvWaveReward;
        if (container == null)
        {
            onMoveEnded();
            return;
        }
        Tweens.To(container, static c => ((RectTransform)c).AnchoredPosition.Y,
                static (c, y) => ((RectTransform)c).AnchoredPosition = new Vector2(((RectTransform)c).AnchoredPosition.X, y), positionOf(n), MoveSeconds)
            .SetLink(container.gameObject)
            .OnComplete(moveEndedAction ??= onMoveEnded);
    }

    void onMoveEnded()
    {
        // The figure's own walk ends on the same frame; the rung's place is the one that counts.
        if (uiCurrentPickHero != null) Tweens.Kill(uiCurrentPickHero.transform);
        placeFigureAtRung();
        uiCurrentPickHero?.onReachingNextRewarIndex();
        isMovingToNext = false;
    }
}
