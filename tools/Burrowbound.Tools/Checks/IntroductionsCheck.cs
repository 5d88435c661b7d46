namespace Burrowbound.Tools;

/// <summary>
/// Every object of a stage has had its manual page opened by then: by this stage, or by one that must have been cleared
/// before it. The stages with a scripted tutorial open none, so the stages after them introduce what they used.
/// </summary>
public sealed class IntroductionsCheck : IContentCheck
{
    public IEnumerable<string> FindFaults(ContentLibrary content)
    {
        var catalogue = content.Catalogue();
        var stages = (from world in catalogue._list from stage in world._stageDatas select (world._no, stage)).ToList();
        foreach (var (world, stage) in stages)
        {
            if (TutorialFlagManager.ScriptedStages.Contains(stage._dataName)
                || ManualPages.StageFileOf(content, world, stage) is not { } file)
                continue;
            var introduced = stages.Where(other => other == (world, stage) || ClearedBefore(catalogue, other, (world, stage)))
                .SelectMany(other => other.stage._gimmickManualID).ToHashSet();
            foreach (string page in ManualPages.PagesUsedBy(file).Where(page => !introduced.Contains(page)))
                yield return $"{stage._dataName}: it uses {page}, which no stage up to it introduces.";
        }
    }

    /// <summary>Whether every player has cleared the one stage before reaching the other.</summary>
    private static bool ClearedBefore(WorldList catalogue, (int World, StageInfo Stage) earlier, (int World, StageInfo Stage) later)
    {
        bool IsExtra(int world) => catalogue.getStageInfos(world, true).Count == 0;
        int Index((int World, StageInfo Stage) entry) => catalogue.getStageInfos(entry.World, entry.Stage._isHard).IndexOf(entry.Stage);

        if (IsExtra(later.World))
            return !IsExtra(earlier.World) || earlier.World < later.World || earlier.World == later.World && Index(earlier) < Index(later);
        if (IsExtra(earlier.World))
            return false;
        if (earlier.Stage._isHard)
            return later.Stage._isHard && earlier.World == later.World && Index(earlier) < Index(later);
        return earlier.World < later.World || earlier.World == later.World && (later.Stage._isHard || Index(earlier) < Index(later));
    }
}
