namespace Orbek.Companion.App.Popup;

/// <summary>A button of a popup: its label, and the bus name it answers with. Without one it only closes.</summary>
public sealed record PopupChoice(string LabelKey, string? Answer)
{
    public const string KEY_YES = "popup_buttonPositive_yes";
    public const string KEY_OK = "popup_buttonPositive_ok";
    public const string KEY_NO = "popup_buttonNegative_no";
    public const string KEY_CANCEL = "popup_buttonNegative_cancel";

    public static PopupChoice Yes(string? answer = null) => new(KEY_YES, answer);

    public static PopupChoice Ok(string? answer = null) => new(KEY_OK, answer);

    public static PopupChoice No(string? answer = null) => new(KEY_NO, answer);

    public static PopupChoice Cancel(string? answer = null) => new(KEY_CANCEL, answer);
}
