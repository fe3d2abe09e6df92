/*
 * Checks the reward icons that item slots and price buttons create: which icon a reward kind gets,
 * where its amount is written, and what a click shows. The constructor registers the icon
 * templates, and it has to come first because slots and buttons find an icon by its reward kind.
 * Slot and PriceButton build the two kinds of owner; a test then calls setData or setupPrice and
 * inspects the icon the owner keeps in itemResource or currencyIcon.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.App;

public class RewardIconTests : GameTest
{
    public RewardIconTests() => RewardIconTemplates.register(Engine);

    /// <summary>
    /// The slot's own transform serves as the icon container, so a new icon becomes a direct child
    /// of the slot. configure runs last and can override the fields set before it.
    /// </summary>
    UiItemResource Slot(Action<UiItemResource>? configure = null) => GameObject.Instantiate(new Template("Slot", root =>
    {
        var slot = root.AddComponent<UiItemResource>();
        slot.iconContainer = root.Transform;
        slot.customTextAmount = GameObject.CreateUi("Custom", root.Transform).AddComponent<Label>();
        configure?.Invoke(slot);
    }, ui: true)).GetComponent<UiItemResource>()!;

    /// <summary>
    /// A missing label counts as hidden. ActiveSelf looks at the label's own switch alone, so an
    /// inactive parent does not make it hidden here.
    /// </summary>
    static bool Shown(Label? label) => label != null && label.gameObject.ActiveSelf;

    [Fact]
    public void A_slot_makes_the_icon_of_the_reward_kind_and_writes_its_amount_with_the_prefix()
    {
        var slot = Slot(s => s.amountPrefix = "x");
        slot.setData(new PackageItem(RewardType.Gold, 1200));

        var icon = slot.itemResource!;
        Assert.Same(slot.transform, icon.transform.Parent);
        Assert.Equal(RewardIconTemplates.spriteOf(RewardType.Gold), icon.primaryIcon.Sprite);
        // The amount is written in full with a thousands separator, after the prefix.
        Assert.Equal("x1,200", icon.textAmount!.Text);
        Assert.Equal(RewardType.Gold, icon.packageItem!.rewardType);
        Assert.False(icon.groupDescription!.activeSelf);
    }

    /// <summary>
    /// A null text means that the label is hidden. hideX1Amount affects the amount 1 alone, so 2
    /// still shows in the last row. The custom label takes the amount over from the icon; when it
    /// is not in use it stays visible but empty, as in the first row.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, "1", "")]
    [InlineData(true, false, 1, null, null)]
    [InlineData(true, true, 1, null, null)]
    [InlineData(false, true, 5, null, "5")]
    [InlineData(true, true, 2, null, "2")]
    public void Amounts_go_to_the_icon_or_the_custom_label_and_one_is_hidden_when_asked(
        bool hideX1, bool custom, int amount, string? iconText, string? customText)
    {
        var slot = Slot(s =>
        {
            s.hideX1Amount = hideX1;
            s.useCustomTextAmount = custom;
        });
        slot.setData(new PackageItem(RewardType.Diamond, amount));

        var icon = slot.itemResource!;
        Assert.Equal(iconText != null, Shown(icon.textAmount));
        if (iconText != null) Assert.Equal(iconText, icon.textAmount!.Text);
        Assert.Equal(customText != null, Shown(slot.customTextAmount));
        if (customText != null) Assert.Equal(customText, slot.customTextAmount!.Text);
    }

    [Fact]
    public void A_kind_without_a_template_logs_an_error_and_makes_nothing()
    {
        // The template loads under the path of the Hero kind but carries no icon component, so the
        // failure comes after a successful lookup.
        Engine.Resources.Register(AssetProvider.rewardIconFolder + "/" + RewardType.Hero, new Template("Empty", _ => { }, ui: true));
        var slot = Slot();
        slot.setData(new PackageItem(RewardType.Hero, 1));
        Assert.Null(slot.itemResource);
        Assert.True(LogLines.Contains(LogLevel.Error, "holds no reward icon"));
    }

    [Fact]
    public void An_icon_without_amount_label_ignores_amounts_and_touches_follow_its_canvas_group()
    {
        var slot = Slot();
        slot.setData(new PackageItem(RewardType.Stamina, 3));
        var icon = slot.itemResource!;
        // With the label gone, the two calls below have to pass without an exception; reaching the
        // next statement is the check.
        icon.textAmount = null;
        icon.setAmount(7, null);
        icon.hideTextAmount();

        icon.interactable = false;
        Assert.False(icon.canvasGroup.BlocksRaycasts);
        Assert.False(icon.interactable);
    }

    [Fact]
    public void A_click_pops_the_bubble_from_nothing_two_thirds_towards_the_canvas_and_it_stays()
    {
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.Transform.Position = new Vector3(540f, 960f, 0f);
        var slot = Slot();
        slot.transform.SetParent(canvas.Transform, worldPositionStays: false);
        slot.setData(new PackageItem(RewardType.Gold, 10));
        var icon = slot.itemResource!;
        // The icon moves after its data is set, so the bubble has to be placed from the position
        // at the time of the click.
        icon.transform.Position = new Vector3(90f, 300f, 0f);

        icon.onClick();
        var bubble = icon.groupDescription!;
        Assert.True(bubble.activeSelf);
        // The bubble sits two thirds of the way from the icon to the canvas: (2 * 540 + 90) / 3 =
        // 390.
        Assert.Equal((2f * 540f + 90f) / 3f, bubble.transform.Position.X, 3);
        // The bubble is active at once but starts at scale zero; it has grown to full size half a
        // second later.
        Assert.Equal(Vector3.Zero, bubble.transform.LocalScale);

        Host.RunSeconds(0.5f);
        Assert.Equal(Vector3.One, bubble.transform.LocalScale);
        Assert.True(bubble.activeSelf);
    }

    [Fact]
    public void Without_description_the_click_does_nothing()
    {
        var slot = Slot();
        slot.setData(new PackageItem(RewardType.Gold, 10));
        var icon = slot.itemResource!;
        icon.willShowDescription = false;
        icon.onClick();
        Assert.False(icon.groupDescription!.activeSelf);
    }

    /// <summary>
    /// Only the first label is handed to the button. It finds the other two among its children, so
    /// the order in which they are created here decides which one is second and which third.
    /// </summary>
    ButtonPrice PriceButton(TextOrder order) => GameObject.Instantiate(new Template("Price", root =>
    {
        root.AddComponent<Image>();
        var button = root.AddComponent<ButtonPrice>();
        button.textOrder = order;
        button.m_Text = GameObject.CreateUi("First", root.Transform).AddComponent<Label>();
        GameObject.CreateUi("Second", root.Transform).AddComponent<Label>();
        GameObject.CreateUi("Third", root.Transform).AddComponent<Label>();
        button.iconCurrencyContainer = GameObject.CreateUi("Currency", root.Transform).Transform;
    }, ui: true)).GetComponent<ButtonPrice>()!;

    /// <summary>
    /// Taking three leaves out any label inside the currency icon, whose container is created after
    /// the price labels.
    /// </summary>
    static string[] Texts(ButtonPrice button)
    {
        var labels = new List<Label>();
        button.GetComponentsInChildren(labels);
        return labels.Take(3).Select(l => l.Text).ToArray();
    }

    /// <summary>
    /// Quaternary has no label among the three, so no price is written, yet the currency icon is
    /// still made.
    /// </summary>
    [Theory]
    [InlineData(TextOrder.Primary, new[] { "1,500", "", "" })]
    [InlineData(TextOrder.Secondary, new[] { "", "1,500", "" })]
    [InlineData(TextOrder.Tertiary, new[] { "", "", "1,500" })]
    [InlineData(TextOrder.Quaternary, new[] { "", "", "" })]
    public void The_price_goes_to_the_label_of_its_text_order(TextOrder order, string[] texts)
    {
        var button = PriceButton(order);
        button.setupPrice(new PackagePricing(CurrencyType.Diamond, 1500));
        Assert.Equal(texts, Texts(button));
        Assert.NotNull(button.currencyIcon);
    }

    [Fact]
    public void Setting_a_price_twice_keeps_one_currency_icon_the_last_one_tinted_with_the_button()
    {
        var button = PriceButton(TextOrder.Primary);
        button.setupPrice(new PackagePricing(CurrencyType.Diamond, 10));
        var first = button.currencyIcon!;
        button.setupPrice(new PackagePricing(CurrencyType.Gold, 20));
        // Destruction takes effect with the frame; before it the first icon could still be counted
        // in the container.
        Frame();

        var icon = button.currencyIcon!;
        Assert.False(first.IsAlive());
        Assert.Equal(1, button.iconCurrencyContainer.ChildCount);
        Assert.Equal(RewardIconTemplates.spriteOf(RewardType.Gold), icon.primaryIcon.Sprite);
        // The list has to hold the new icon's image alone: the button tints what is in it, and an
        // entry left from the first price would point to a destroyed object.
        Assert.Equal(new Graphic?[] { icon.primaryIcon }, button.listExtraGraphic);
        // The button's own label shows the price, so the icon hides its amount and gives up
        // touches, which then reach the button.
        Assert.False(icon.textAmount!.gameObject.ActiveSelf);
        Assert.False(icon.interactable);

        button.OnPointerDown(new PointerEventData());
        button.ApplyCurrentState();
        Assert.Equal(ColorBlock.Default.PressedColor, icon.primaryIcon.Tint);
    }
}
