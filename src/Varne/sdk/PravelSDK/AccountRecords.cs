/*
 * Holds the data of the SDK's account answers: login, user info, transfer codes, sign-out and
 * general status. The classes carry no logic, and their public field names are the contract with
 * the JSON, so renaming a field breaks its match with the key. A field that is never set keeps its
 * default, so an account id of 0, a null string or a false flag can also mean that the value was
 * absent.
 */
namespace PravelSDKNS;

// The account answers of the native SDK. Field names are the JSON keys, letter for letter.

public sealed class AutoLoginResult
{
    public string? gameId;
    public long gameAccountId;
    public string? saveGameId;
    public long saveId;
    public string? loginType;
    public bool isNew;
}

public sealed class CheckLoginResult
{
    public string? gameId;
    public long gameAccountId;
    public string? saveGameId;
    public long saveId;
    public string? loginType;
}

public sealed class LoginResult
{
    public long gameAccountId;
    public string? saveGameId;
    public long saveId;
    public string? loginType;
    public string? sessionToken;
    public bool isNew;
}

public sealed class UserInfoResult
{
    public string? gameId;
    public long gameAccountId;
    public string? saveGameId;
    public long saveId;
    /// <summary>
    /// Null when never set, which differs from an empty list; check it before looping.
    /// </summary>
    public List<PlatformAccountInfo>? loginInfo;
}

public sealed class PlatformAccountInfo
{
    public string? platform;
    public bool hasLinked;
    /// <summary>
    /// The spelling is part of the JSON key and must stay as it is.
    /// </summary>
    public string? uniqeId;
    public string? iconUrl;
    public string? nickName;
}

public sealed class GetBindTransferCodeResult
{
    public string? gameId;
    public long gameAccountId;

    /// <summary>
    /// Declaring the constructor below removes the implicit empty one, so this keeps creation
    /// without arguments possible, with fields filled in afterwards.
    /// </summary>
    public GetBindTransferCodeResult() { }

    public GetBindTransferCodeResult(string? gameId, long gameAccountId)
    {
        // The parameter hides the field of the same name; without "this" it would be assigned to
        // itself.
        this.gameId = gameId;
        this.gameAccountId = gameAccountId;
    }
}

public sealed class BindTransferCodeResult
{
    public string? gameId;
    public long gameAccountId;

    public BindTransferCodeResult() { }

    public BindTransferCodeResult(string? gameId, long gameAccountId)
    {
        this.gameId = gameId;
        this.gameAccountId = gameAccountId;
    }
}

public sealed class GenerateTransferCodeResult
{
    public string? transferCode;

    public GenerateTransferCodeResult() { }
    public GenerateTransferCodeResult(string? transferCode) => this.transferCode = transferCode;
}

/// <summary>
/// Same shape as State but a separate type, so neither can be passed where the other is expected.
/// </summary>
public sealed class SignOutResult
{
    public int code;
    public string? msg;

    public SignOutResult() { }

    public SignOutResult(int code, string? msg)
    {
        this.code = code;
        this.msg = msg;
    }
}

/// <summary>The failure or status answer of every asynchronous request.</summary>
public sealed class State
{
    public int code;
    public string? msg;

    public State() { }

    public State(int code, string? msg)
    {
        this.code = code;
        this.msg = msg;
    }
}
