/*
 * Small settings assets and records for the container tests, each showing one trait that the
 * container must handle: a derived class, a class without the container interface, an Init that
 * can fail, a generic class and keyed records.
 */
using Engine2D;
using NORVAK.Container;

namespace KestEngine.Tests.Framework.Container;

public class AlphaSettings : SettingsAsset, IContainerObject
{
    public int value;
}

public sealed class DerivedAlphaSettings : AlphaSettings;

public sealed class BetaSettings : SettingsAsset, IContainerObject
{
    public int value;
}

/// <summary>A settings asset the container must not register.</summary>
public sealed class PlainSettings : SettingsAsset
{
    public int value;
}

public sealed class PreparedSettings : SettingsAsset, IContainerObject, IContainerObjectInit
{
    public bool fail;

    public int Inits { get; private set; }

    public void Init()
    {
        // Counted before the throw, so a failed Init still shows as one attempt.
        Inits++;
        if (fail) throw new InvalidOperationException("broken preparation");
    }
}

public sealed class GenericSettings<T> : SettingsAsset, IContainerObject;

public sealed class TestItem : IDictionaryItem
{
    public string Id { get; set; } = string.Empty;
    public int amount;
    public bool failInit;
}

public sealed class TestDictionary : ContainerDictionary<TestItem>;

public sealed class TestHashDictionary : ContainerHashDictionary<TestItem>
{
    public List<TestItem> Prepared { get; } = new();

    public override void OnItemInit(TestItem item)
    {
        // Recorded before the throw, so Prepared also lists the records that failed.
        Prepared.Add(item);
        if (item.failInit) throw new InvalidOperationException("bad record " + item.Id);
    }
}
