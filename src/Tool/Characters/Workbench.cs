using Quantum.Zelvo;
using Vorlan.CharacterCreator;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tool;

/// <summary>
/// A folder of libraries and sets, opened for one verb. The character being worked on lasts from one verb to the next as the
/// set "draft", so that it follows renames as every other set does.
/// </summary>
internal sealed class Workbench(string folder)
{
    public const string DRAFT = "draft";

    public CharacterStore Store { get; } = Wardrobe.Load(folder);

    public CharacterSet Draft => Store.FindSet(Prefix.CHAR_SET + DRAFT)
        ?? throw new AuthoringException("There is no draft yet; begin one with generate or load");

    public bool HasDraft => Store.FindSet(Prefix.CHAR_SET + DRAFT) is not null;

    public static string NameOf(CharacterSet set) => set.ObjectName[Prefix.CHAR_SET.Length..];

    /// <summary>Unless one is chosen, a hero's set goes on that hero's body, any other on the first that wears its library.</summary>
    public static HeroType BodyFor(CharacterSet set, HeroType? chosen)
    {
        if (chosen is { } body)
            return HeroRigs.Heroes.Contains(body) ? body : throw new AuthoringException($"[{body}] has no rig");

        return HeroRigs.Heroes
            .OrderByDescending(hero => HeroRigs.SetOf(hero).ObjectName == set.ObjectName)
            .ThenByDescending(hero => LibraryOf(HeroRigs.SetOf(hero)) == LibraryOf(set))
            .First();

        static string? LibraryOf(CharacterSet set) => set.CustomisationData.ItemLibrary?.ObjectName;
    }

    /// <summary>The creator on a rig of its own, dressed in a copy of the set.</summary>
    public static CharacterSetCreator Open(CharacterSet set, HeroType? body = null)
    {
        var hero = BodyFor(set, body);
        var creator = new CharacterSetCreator
        {
            m_loadCharSet = set,
            m_customisationData = set.CustomisationData.DeepCopy(),
            m_pose = HeroRigs.AnimationOf(hero).Clips["Idle"],
        };
        creator.On(HeroRigs.Create(hero).Node).Spawn().UpdateCustomisation(RarityType.None, RarityType.None);
        creator.CharacterRig!.Hold(creator.ResetPose!, 0);
        return creator;
    }

    public static CharacterSet Blank(string name, CharacterItemLibrary library)
    {
        CheckName(name);
        var set = new CharacterSet { ObjectName = Prefix.CHAR_SET + name, m_name = name, m_customizationData = { ItemLibrary = library } };
        set.CustomisationData.CleanData();
        return set;
    }

    /// <summary>Batch files hold names as they are, so a name that would split a cell or a row is refused.</summary>
    public static string CheckName(string name) => name.ContainsAny([',', ':', '\n', '\r'])
        ? throw new AuthoringException($"[{name.ReplaceLineEndings(" ")}] may hold no comma, colon or line break")
        : name;

    /// <summary>By its whole name or its last part; with no name, the first.</summary>
    public CharacterItemLibrary Library(string? name) =>
        Store.Libraries.Find(library => name is null || library.ObjectName == name || library.ObjectName.EndsWith($"_{name}"))
        ?? throw new AuthoringException($"There is no library {(name is null ? "" : $"[{name}] ")}in [{folder}]");

    public CharacterSet Set(string name) => Store.FindSet(name) ?? Store.FindSet(Prefix.CHAR_SET + name)
        ?? throw new AuthoringException($"There is no set [{name}] in [{folder}]");

    public void KeepAsDraft(CharacterSetCreator creator)
    {
        var character = creator.Customisation;
        Store.Save(new CharacterSet { ObjectName = Prefix.CHAR_SET + DRAFT, m_name = DRAFT, m_customizationData = character });
        Log.Info($"Seed {character.SeedId} of {character.ItemLibrary}: {character.RarityType}");
        foreach (var slot in character.EquippedItems.Where(slot => slot.ItemData?.Mesh is not null || !slot.GenerateRandomEnabled))
            Log.Info($"  {slot.ItemType,-14}{slot.MaterialData}{(slot.GenerateRandomEnabled ? "" : " (locked)")}");
    }
}
