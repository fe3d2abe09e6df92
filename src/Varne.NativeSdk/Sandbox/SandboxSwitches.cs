using System.Globalization;

namespace Varne.NativeSdk;

/// <summary>What the sandbox does with the next payment that reaches it.</summary>
public enum SandboxPaymentMode
{
    /// <summary>The checkout dialog asks the player.</summary>
    Dialog,
    Fail,
    Cancel,
    /// <summary>Bought at once, as if Buy was pressed.</summary>
    Buy,
}

/// <summary>
/// The sandbox's fault switches, set by a test or read from the sandbox's switches file (name = value lines).
/// They make the store misbehave the ways a real one can, so every delivery path can be walked on the desktop.
/// </summary>
public sealed class SandboxSwitches
{
    public const string FileName = "sandbox-switches.txt";

    /// <summary>Applies to the next payment only, then goes back to <see cref="SandboxPaymentMode.Dialog"/>.</summary>
    public SandboxPaymentMode NextPayment { get; set; }
    /// <summary>Every report of orders is sent twice.</summary>
    public bool ReportTwice { get; set; }
    /// <summary>Seconds of real time between a purchase and its report.</summary>
    public float ReportDelaySeconds { get; set; }
    /// <summary>A purchase is charged and stored, but its report is never sent (as if the app died first).</summary>
    public bool ChargeWithoutReport { get; set; }
    /// <summary>How many logins fail before one succeeds; counts down.</summary>
    public int FailingLogins { get; set; }
    public bool CatalogueFails { get; set; }
    /// <summary>
    /// A consume is left unprocessed, as if the app died the moment it was sent: the order stays outstanding and
    /// <see cref="SandboxStore.StoppedAtConsume"/> names it.
    /// </summary>
    public bool StopAtConsume { get; set; }

    /// <summary>The switches a text sets; a line that does not read is named in the problem and skipped.</summary>
    public static SandboxSwitches Parse(string? text, Action<string>? problem = null)
    {
        var switches = new SandboxSwitches();
        if (string.IsNullOrWhiteSpace(text)) return switches;
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            int eq = line.IndexOf('=');
            string name = eq > 0 ? line[..eq].Trim() : line, value = eq > 0 ? line[(eq + 1)..].Trim() : "";
            if (!switches.TrySet(name, value)) problem?.Invoke($"line {i + 1} ({name}) is not a sandbox switch with a usable value");
        }
        return switches;
    }

    bool TrySet(string name, string value)
    {
        var inv = CultureInfo.InvariantCulture;
        switch (name)
        {
            case "nextPayment" when Enum.TryParse(value, true, out SandboxPaymentMode mode) && Enum.IsDefined(mode):
                NextPayment = mode; return true;
            case "reportTwice" when bool.TryParse(value, out bool twice):
                ReportTwice = twice; return true;
            case "reportDelaySeconds" when float.TryParse(value, NumberStyles.Float, inv, out float delay) && delay >= 0f && float.IsFinite(delay):
                ReportDelaySeconds = delay; return true;
            case "chargeWithoutReport" when bool.TryParse(value, out bool charge):
                ChargeWithoutReport = charge; return true;
            case "failingLogins" when int.TryParse(value, NumberStyles.Integer, inv, out int logins) && logins >= 0:
                FailingLogins = logins; return true;
            case "catalogueFails" when bool.TryParse(value, out bool fails):
                CatalogueFails = fails; return true;
            case "stopAtConsume" when bool.TryParse(value, out bool stop):
                StopAtConsume = stop; return true;
            default: return false;
        }
    }

    /// <summary>The mode of this payment; a one-shot mode is used up.</summary>
    internal SandboxPaymentMode TakePaymentMode()
    {
        var mode = NextPayment;
        NextPayment = SandboxPaymentMode.Dialog;
        return mode;
    }

    /// <summary>Whether this login fails; each failing one is used up.</summary>
    internal bool TakeLoginFailure()
    {
        if (FailingLogins <= 0) return false;
        FailingLogins--;
        return true;
    }
}
