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

/// <summary>The free-ad-ticket counter; its notice comes with the free-ad tickets.</summary>
public sealed class UiResourceFreeAdTicket : UiResource<UiResourceFreeAdTicket>
{
    public override int readValue() => ResourceFreeAdTicket.value;
}
