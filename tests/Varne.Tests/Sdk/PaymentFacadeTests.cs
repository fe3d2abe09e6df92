using PravelSDKNS;
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.Tests.Sdk;

public class PaymentFacadeTests : SdkTest
{
    static PravelSDKUserPayment Payment => PravelSDKUserPayment.instance;

    [Fact]
    public void A_second_request_of_a_kind_replaces_the_callbacks_and_every_answer_reaches_the_latest()
    {
        StartedFacade();
        int first = 0, second = 0;
        Payment.getShopItemsAsync(_ => first++, _ => first++);
        Payment.getShopItemsAsync(r => { second++; Assert.NotEmpty(r.items!); }, _ => { });
        Frames(3);
        Assert.Equal((0, 2), (first, second));
    }

    [Theory]
    [InlineData("start", "", "o1", "startPayment(\"varne.diamond.1\", \"o1\", \"{}\")")]
    [InlineData("start", null, "", "startPayment(\"varne.diamond.1\", \"\", \"{}\")")]
    [InlineData("start", "eu", "o1", "startPayment(\"varne.diamond.1\", \"eu#o1\", \"{}\")")]
    [InlineData("oneStep", "", "o1", "oneStepPay(\"varne.diamond.1\", \"#o1\")")]
    [InlineData("oneStep", null, "o1", "oneStepPay(\"varne.diamond.1\", \"#o1\")")]
    [InlineData("oneStep", "eu", "o1", "oneStepPay(\"varne.diamond.1\", \"eu#o1\")")]
    public void The_env_id_joins_the_order_id_only_when_present_except_in_one_step_pay(string form, string? envId, string cpOrderId, string expected)
    {
        Sdk.Sandbox.Switches.NextPayment = SandboxPaymentMode.Fail;
        if (form == "start") Payment.startPaymentWithEnvId("varne.diamond.1", cpOrderId, envId, null, null);
        else Payment.oneStepPayWithEnvId("varne.diamond.1", cpOrderId, envId, null, null);
        Assert.Equal(expected, Assert.Single(Calls()));
    }

    [Fact]
    public void The_device_account_logs_in_above_32_bits_is_new_only_on_the_first_run_and_keeps_its_token_out_of_the_log()
    {
        StartedFacade();
        var state = new MemorySettingsStore();
        var sandbox = PravelSdkStandIn.Install(Engine, state);
        Assert.False(Payment.isLogin());
        AutoLoginResult? login = null;
        Payment.autoLoginAsync(false, r => login = r, _ => { });
        RunUntil(() => login != null);
        Assert.True(login!.gameAccountId > uint.MaxValue);
        Assert.Equal(("DEVICE", true), (login.loginType, login.isNew));
        Assert.True(Payment.isLogin());
        Assert.Equal(login.gameAccountId, Payment.getGameAccountId());
        var token = Payment.getSessionToken();
        Assert.False(string.IsNullOrEmpty(token));

        LoginResult? typed = null;
        State? refused = null;
        Payment.loginWithTypeAsync(LOGIN_TYPE.DEVICE, r => typed = r, _ => { });
        RunUntil(() => typed != null);
        Payment.loginWithTypeAsync(LOGIN_TYPE.GOOGLE_PLAY, _ => { }, s => refused = s);
        RunUntil(() => refused != null);
        Assert.Equal(-1, refused!.code);
        State? bindRefused = null;
        Payment.bindWithTypeAsync(LOGIN_TYPE.FACEBOOK, _ => { }, s => bindRefused = s);
        RunUntil(() => bindRefused != null);
        Assert.Equal(-1, bindRefused!.code);

        // The next run of the same device: the same account, no longer new.
        Assert.NotSame(sandbox, PravelSdkStandIn.Install(Engine, state));
        AutoLoginResult? again = null;
        Payment.autoLoginAsync(false, r => again = r, _ => { });
        RunUntil(() => again != null);
        Assert.Equal((login.gameAccountId, false), (again!.gameAccountId, again.isNew));
        Assert.DoesNotContain(LogLines.Entries, e => e.Message.Contains(token!) || e.Message.Contains(Payment.getSessionToken()!));
    }

    [Fact]
    public void A_transfer_code_binds_only_as_made_is_never_kept_in_the_clear_and_sign_out_ends_the_login()
    {
        StartedFacade();
        var state = new MemorySettingsStore();
        var sandbox = PravelSdkStandIn.Install(Engine, state);
        AutoLoginResult? login = null;
        Payment.autoLoginAsync(false, r => login = r, _ => { });
        RunUntil(() => login != null);
        string? code = null;
        Payment.GenerateTransferCode(r => code = r.transferCode, _ => { });
        RunUntil(() => code != null);
        BindTransferCodeResult? bound = null;
        State? wrong = null;
        Payment.BindTransferCode(code, r => bound = r, _ => { });
        RunUntil(() => bound != null);
        Payment.BindTransferCode("nope", _ => { }, s => wrong = s);
        RunUntil(() => wrong != null);
        Assert.Equal(login!.gameAccountId, bound!.gameAccountId);
        SignOutResult? signedOut = null;
        Payment.SignOut(r => signedOut = r, _ => { });
        RunUntil(() => signedOut != null);
        Assert.False(Payment.isLogin());
        Assert.DoesNotContain(LogLines.Entries, e => e.Message.Contains(code!));
        Assert.True(sandbox.Sandbox.State.HasTransferCode);
        Assert.DoesNotContain(code!, state.GetString("Sandbox.TransferCode"));
    }
}
