using Varne.Engine;

namespace Varne;

/// <summary>Enters or changes the player's name; an invalid name shows the notice and the popup stays open.</summary>
public class PopupNickName : Popup
{
    public const int MinLength = 3;
    public const int MaxLength = 16;

    public TextInputField? inputField;
    /// <summary>Its own text is the question's format, filled with the product name.</summary>
    public Label? textQuestion;
    public GameObject? invalidNotice;
    Action<string>? onEditAction;

    /// <summary>3 to 16 characters, each a letter or a digit of any script.</summary>
    public static bool isInputFieldValid(string? text)
    {
        if (text == null || text.Length < MinLength || text.Length > MaxLength) return false;
        foreach (char c in text)
            if (!char.IsLetterOrDigit(c)) return false;
        return true;
    }

    protected override void OnStarted()
    {
        invalidNotice?.SetActive(false);
        if (textQuestion != null) textQuestion.Text = CommonUtils.FormatString(textQuestion.Text, Application.ProductName);
        if (inputField != null) inputField.OnValueChanged.AddListener(onEditAction ??= onEdit);
    }

    void onEdit(string _) => invalidNotice?.SetActive(false);

    public void onClickButtonSave()
    {
        string name = inputField?.Text ?? "";
        if (!isInputFieldValid(name))
        {
            invalidNotice?.SetActive(true);
            return;
        }
        UserProfileMeta.saveUsername(name);
        Close();
    }
}
