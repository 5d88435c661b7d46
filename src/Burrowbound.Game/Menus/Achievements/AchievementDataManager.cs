/*
 * Holds running counts and two lists of distinct strings in a private record, reached through the
 * one manager that getInstance returns. Callers report what happened through the set methods and
 * read totals through the get methods; nothing here is written to the save.
 */
namespace Burrowbound.Game;

/// <summary>Counters for achievements. They live in memory only, and nothing in the game feeds them yet.</summary>
public class AchievementDataManager
{
    private static readonly PerRun<AchievementDataManager> _instance = new(() => new());

    private readonly AchievementData _achievementData = new();

    public static AchievementDataManager getInstance() => _instance.Value;

    public int getNumRedo() => _achievementData._numRedo;

    public int getNumCaught() => _achievementData._numCaught;

    public int getNumStolenCarrot() => _achievementData._numStolenCarrot;

    public int getNumUsePortion() => _achievementData._numUsePortion;

    /// <summary>
    /// Hands out the list itself, not a copy: a caller that adds to it skips the duplicate check in
    /// addOnce, and one that holds it sees later additions.
    /// </summary>
    public List<string> getClearSkinList() => _achievementData._clearSkinData;

    public List<string> getEncountAnimalData() => _achievementData._encountAnimalData;

    /// <summary>
    /// Adds to the count despite its name: from 3, a call with 2 gives 5. The other number setters
    /// work alike.
    /// </summary>
    public void setNumRedo(int difference) => _achievementData._numRedo += difference;

    public void setNumCaught(int difference) => _achievementData._numCaught += difference;

    public void setNumStolenCarrot(int difference) => _achievementData._numStolenCarrot += difference;

    public void setNumUsePortion(int difference) => _achievementData._numUsePortion += difference;

    public void setClearSkinList(string skinNo) => addOnce(_achievementData._clearSkinData, skinNo);

    public void setEncountAnimalData(string animalID) => addOnce(_achievementData._encountAnimalData, animalID);

    /// <summary>The record has no file, so there is nothing to delete.</summary>
    public void deleteAchievementData() { }

    /// <summary>
    /// Keeps first-seen order and ignores repeats, so the list's length counts distinct values.
    /// </summary>
    private static void addOnce(List<string> list, string value)
    {
        if (!list.Contains(value))
            list.Add(value);
    }

    private sealed class AchievementData
    {
        public int _numRedo, _numCaught, _numStolenCarrot, _numUsePortion;
        public readonly List<string> _clearSkinData = [], _encountAnimalData = [];
    }
}
