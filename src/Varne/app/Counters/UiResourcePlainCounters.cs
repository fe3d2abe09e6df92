/*
 * Ties each counter to one resource: the class passes itself to UiResource as the type argument,
 * and readValue fetches the static amount anew on every call, keeping no copy here.
 */
using Varne.Engine;

namespace Varne;

// Counters that only show their resource's amount.

public sealed class UiResourceRedBean : UiResource<UiResourceRedBean>
{
    public override int readValue() => ResourceRedBean.value;
}

public sealed class UiResourceGoldenKey : UiResource<UiResourceGoldenKey>
{
    public override int readValue() => ResourceGoldenKey.value;
}

public sealed class UiResourceMagicRune : UiResource<UiResourceMagicRune>
{
    public override int readValue() => ResourceMagicRune.value;
}

public sealed class UiResourceTimeRune : UiResource<UiResourceTimeRune>
{
    public override int readValue() => ResourceTimeRune.value;
}

/// <summary>The free-ad-ticket counter with its red notice; a red-dot source too. A click does nothing.</summary>
public sealed class UiResourceFreeAdTicket : UiResource<UiResourceFreeAdTicket>, INotificationSource
{
    public GameObject? redNotice;

    public override int readValue() => ResourceFreeAdTicket.value;

    /// <summary>
    /// Does nothing when no notice object is assigned; hasNotification never switches the notice,
    /// so a caller has to.
    /// </summary>
    public void setRedNoticeActive(bool isActive) => redNotice?.SetActive(isActive);

    /// <summary>
    /// Nothing to refresh, since hasNotification asks FreeAdTicketMeta on each call.
    /// </summary>
    public void refreshNotification() { }
    public bool hasNotification() => FreeAdTicketMeta.isOfferReady(noticeThreshold: false);
    public bool isNotificationEnabled() => true;
}
