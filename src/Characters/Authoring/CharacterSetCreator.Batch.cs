/*
 * Draws random characters and writes them to a CSV file. GenerateCsv checks its inputs, settles
 * the seed and saves what DrawBatch collects from the enabled rows, while TryDrawUnique redraws
 * until a character is new to the batch. They share m_customisationData, which holds just the
 * latest draw, so DrawBatch must serialise it before the next one.
 */
using System.Text;

namespace Vorlan.CharacterCreator;

// Batches of unique characters.
public sealed partial class CharacterSetCreator
{
    public const string BATCH_EXT = "csv";
    public const string RIG_PREFIX = Prefix.RIG;
    public const string CHAR_PREFIX = Prefix.CHARACTER;

    public string m_csvPath = "Assets/Plugins/CharacterCreator/CSV";
    public string m_csvFilenameFormat = "charBatch";
    public int m_maxTriesToCreateUnique = 50;
    public int m_batchSeed;
    public bool m_useRandomSeed = true;
    public RandomSet[] m_randomSets = [];

    /// <summary>Raised once for each character that a batch has made or given up on.</summary>
    public event Action? BatchAdvanced;

    /// <summary>Answers the file's path, or nothing when there are no rows.</summary>
    [Button(nameof(GenerateCsv))]
    public string? GenerateCsv()
    {
        if (m_randomSets.Length == 0)
        {
            Log.Warning("Random sets are empty!");
            return null;
        }

        if (m_customisationData.ItemLibrary is null || m_characterRig is null)
            throw new AuthoringException("A batch needs a library and a rig");
        // The drawn seed stays in m_batchSeed and goes into the file name, where it can be read to
        // start from the same number again.
        if (m_useRandomSeed)
            m_batchSeed = SeededRandom.Range(int.MinValue, int.MaxValue);

        var rigName = m_characterRig.Node.Name.Replace(RIG_PREFIX, "").Replace(CHAR_PREFIX, "");
        var path = OutputName.PathIn(m_csvPath, BuildFilename($"{m_csvFilenameFormat}_{rigName}_{m_batchSeed}", BATCH_EXT, seed: -1));
        AtomicFile.WriteText(path, DrawBatch() + Environment.NewLine);
        return path;
    }

    // The uneven seed steps are what earlier batches were drawn with.
    private string DrawBatch()
    {
        var (text, seen, triesSoFar) = (new StringBuilder(m_customisationData.Headers()), new HashSet<string>(), 0);
        foreach (var row in m_randomSets.Where(row => !row.IsDisabled))
        {
            for (var index = 0; index < row.Total; index++)
            {
                // From batch seed 100, a first character that takes two tries uses 100 and 101;
                // the second then starts at 100 + 2 + 1 = 103. The index restarts with each row,
                // the tries do not.
                if (TryDrawUnique(row, unchecked(m_batchSeed + triesSoFar + index), seen, out var tries))
                    text.Append('\n').Append(m_customisationData.Serialize());
                else
                    Log.Warning($"Could not create unique Character in {tries} tries using Rarity files: {row.RarityMaxFilter}!");
                triesSoFar += tries;
                BatchAdvanced?.Invoke();
            }
        }

        return text.ToString();
    }

    private bool TryDrawUnique(RandomSet row, int firstSeed, HashSet<string> seen, out int tries)
    {
        // Tries counts the successful draw too, and equals the maximum after a failure.
        for (tries = 0; tries < m_maxTriesToCreateUnique;)
        {
            m_customisationData.GenerateSelection(unchecked(firstSeed + tries++));
            UpdateCustomisation(row.RarityMaxFilter, row.RarityMinFilter);
            // The set spans all rows, so a repeat of an earlier row's character is also refused.
            if (seen.Add(m_customisationData.SerializeDataOnly()))
                return true;
        }

        return false;
    }
}
