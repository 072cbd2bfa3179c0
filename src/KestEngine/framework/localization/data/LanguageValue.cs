namespace QXLocalizationSystem;

/// <summary>One entry of a language item: a key and what it stands for in that language.</summary>
public record LanguageValue<TValue>(string Key, TValue Value);

/// <summary>One key and its text.</summary>
public sealed record TextValue(string Key, string Value) : LanguageValue<string>(Key, Value);
