using Orbek.Engine.Worlds;

namespace Orbek.Companion.App.Localization;

/// <summary>The texts of the app in the rider's language, from one packed table that is read on first use.</summary>
public static partial class Localization
{
    private const string SettingsKey = "Language";
    private const string DefaultLanguage = "English";

    /// <summary>A row whose key ends so is preferred to the row of the plain key.</summary>
    private const string MobileSuffix = " Mobile";

    private static readonly WorldLocal<State> state = new(() => new State());

    /// <summary>The current language; until one is set, the one of the last run.</summary>
    public static string language
    {
        get
        {
            if (Current.mLanguage == "")
                language = StoredLanguage;

            return Current.mLanguage;
        }

        set
        {
            if (Current.mLanguage == value)
                return;

            Current.mLanguage = value;
            LoadAndSelect(value);
        }
    }

    public static IReadOnlyList<string> knownLanguages => Loaded.mLanguages;

    /// <summary>Each key's texts, in the order of <see cref="knownLanguages"/>.</summary>
    public static Dictionary<string, string[]> dictionary
    {
        get => Loaded.mDictionary;
        set => (Current.mDictionary, Current.HasBeenSet) = (value, true);
    }

    public static bool isActive => true;

    public static bool localizationHasBeenSet => Current.HasBeenSet;

    /// <summary>Where set, it supplies the bytes of a named table in place of the packed resources.</summary>
    public static Func<string, byte[]?>? loadFunction
    {
        get => Current.LoadFunction;
        set => Current.LoadFunction = value;
    }

    private static State Current => state.Value;

    private static State Loaded
    {
        get
        {
            if (!localizationHasBeenSet)
                language = StoredLanguage;

            return Current;
        }
    }

    private static string StoredLanguage =>
        World.Current.Settings.GetString(SettingsKey, Current.mLanguages.FirstOrDefault(DefaultLanguage));

    /// <summary>The key's text, or the key itself when the current language has none. It allocates nothing.</summary>
    public static string Get(string key)
    {
        const int LongestKeyOnStack = 256;
        int length = key.Length + MobileSuffix.Length;
        Span<char> mobileKey = length <= LongestKeyOnStack ? stackalloc char[length] : new char[length];
        key.CopyTo(mobileKey);
        MobileSuffix.CopyTo(mobileKey[key.Length..]);

        State texts = Loaded;
        return texts.Find(mobileKey) ?? texts.Find(key) ?? key;
    }

    public static string Localize(string key) => Get(key);

    /// <summary>The key's text with its <c>{0}</c>, <c>{1}</c> ... filled in.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> args) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), args);

    public static bool Exists(string key) => Loaded.Has(key + MobileSuffix) || Loaded.Has(key);

    private sealed class State
    {
        public Dictionary<string, string[]> mDictionary { get; set; } = [];

        /// <summary>The texts of one language, used only when there is no table of all.</summary>
        public Dictionary<string, string> mOldDictionary { get; set; } = [];

        public string[] mLanguages { get; set; } = [];

        public string mLanguage { get; set; } = "";

        /// <summary>The current language's place among each key's texts; -1 while none is selected.</summary>
        public int mLanguageIndex { get; set; } = -1;

        public bool HasBeenSet { get; set; }

        public Func<string, byte[]?>? LoadFunction { get; set; }

        public bool Has(string key) => mDictionary.ContainsKey(key) || mOldDictionary.ContainsKey(key);

        public string? Find(ReadOnlySpan<char> key)
        {
            var table = mDictionary.GetAlternateLookup<ReadOnlySpan<char>>();
            if (mLanguageIndex >= 0 && table.TryGetValue(key, out string[]? texts))
                return mLanguageIndex < texts.Length ? texts[mLanguageIndex] : null;

            var fallback = mOldDictionary.GetAlternateLookup<ReadOnlySpan<char>>();
            return fallback.TryGetValue(key, out string? text) ? text : null;
        }
    }
}
