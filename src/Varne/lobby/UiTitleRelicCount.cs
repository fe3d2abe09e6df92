using Varne.Engine;

namespace Varne;

/// <summary>The relic page's title; it hears relic changes but keeps its authored text.</summary>
public class UiTitleRelicCount : Behaviour, IEventListener<OnRelicDataChanged>
{
    public Label? textTitle;

    protected override void OnEnabled() => this.StartEventListener<OnRelicDataChanged>();

    protected override void OnDisabled() => this.StopEventListener<OnRelicDataChanged>();

    public void OnEvent(OnRelicDataChanged e) { }
}
