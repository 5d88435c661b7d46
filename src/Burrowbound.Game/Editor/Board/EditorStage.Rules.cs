/*
 * Checks the stage against count rules and placement rules before an export or a trial play.
 * judgeCanWriteStageData runs judgeStageRule, judgePutAnimalRule and judgePutItemRule in that
 * order and returns the first complaint. Success and failure travel in the same string, told apart
 * by "OK", so the passing texts must keep that mark. A broken rule also makes the objects
 * concerned blink, through judgeObjectNum or judgePutObjectOnPanel.
 */
using System.Globalization;

namespace Burrowbound.Game;

public sealed partial class EditorStage
{
    /// <summary>
    /// A passing check returns this followed by the time, so look for it at the start of the
    /// answer, not as the whole.
    /// </summary>
    public const string AllComplete = "All Complete!";

    /// <summary>How many of one ground, animal or item a stage must and may have.</summary>
    public sealed record StageRule(StageObjectType _objectType, string _objectName, int _lowestValue, int _highestValue);

    /// <summary>The grounds that an animal or item of one identifier may not stand on.</summary>
    public sealed record PutObjectRule(StageObjectType _objectType, string _objectName, List<string> _notPutGroundID);

    /// <summary>The whole check before an export (save) or a trial play. Only the first broken rule is reported.</summary>
    public string judgeCanWriteStageData(bool save)
    {
        // Held as functions so that a later check, which may start objects blinking, does not run
        // once an earlier one has failed.
        foreach (var judge in new Func<string>[] { () => judgeStageRule(save), judgePutAnimalRule, judgePutItemRule })
        {
            string answer = judge();
            if (!answer.Contains(" OK", StringComparison.Ordinal))
                return answer;
        }
        return AllComplete + "　　" + Run.Platform.Now.ToString(CultureInfo.CurrentCulture);
    }

    public string judgeStageRule(bool save)
    {
        foreach (var rule in _stageRules)
        {
            // Items are counted only for an export, so a trial play can start with carrots
            // missing. A rule with a negative bound or with its bounds reversed is passed over.
            if ((rule._objectType == StageObjectType.Item && !save)
                || rule._lowestValue < 0 || rule._highestValue < 0 || rule._highestValue < rule._lowestValue)
                continue;
            var counted = countedBy(rule);
            string name = rule._objectType switch
            {
                StageObjectType.Ground => rule._objectName + "パネル",
                StageObjectType.Animal or StageObjectType.Item => rule._objectName,
                _ => "",
            };
            if (judgeObjectNum(() => counted.Count > rule._highestValue, counted))
                return $"{name}は{rule._highestValue}つより多く設置しないでください\n設置数：{counted.Count}";
            // With none on the board there is nothing to blink, but the message is still returned.
            if (judgeObjectNum(() => counted.Count < rule._lowestValue, counted))
                return $"{name}は{rule._lowestValue}つ以上設置してください\n設置数：{counted.Count}";
            if (rule._objectType != StageObjectType.Ground
                || _gimmickIconCanvas.getEditGimmickIconList().Find(icon => sameID(icon._info._panelID, rule._objectName)) is not { } slot)
                continue;
            // The icon's number is added to the grounds on the board: for 0011, which may occur
            // twice, two placed and 1 on the icon make 3, which fails.
            int total = counted.Count + slot._info._num;
            if (judgeObjectNum(() => total > rule._highestValue, counted))
                return $"{name}は{rule._highestValue}つより多く設定しないでください\n設定数：{total}";
            if (judgeObjectNum(() => total < rule._lowestValue, counted))
                return $"{name}は{rule._lowestValue}つ以上設定してください\n設定数：{total}";
        }
        return "StageRule OK";
    }

    public string judgePutAnimalRule() => judgePutRule(
        _animalObjectList.Select(animal => (StageObjectType.Animal, animal._info._animalID, animal._info._panelNo, (EditStageObject)animal)),
        "AnimalRule OK");

    public string judgePutItemRule() => judgePutRule(
        _itemObjectList.Select(item => (StageObjectType.Item, item._info._itemID, item._info._panelNo, (EditStageObject)item)),
        "ItemRule OK");

    /// <summary>The first rule for that identifier decides; none means it may stand anywhere.</summary>
    public string judgePutObjectOnPanel(StageObjectType type, string typeName, string groundNo, Func<IEnumerator<Wait>>? blink)
    {
        // Letter case is ignored for the object's identifier, while the ground's must match
        // exactly.
        var rule = _putObjectRules.Find(rule => rule._objectType == type && sameID(rule._objectName, typeName));
        if (rule is null || !rule._notPutGroundID.Contains(groundNo))
            return "Put OK";
        // With null for blink the method only answers, and nothing on the board reacts.
        if (blink is not null)
            StartRoutine(blink());
        return $"{typeName.ToLowerInvariant()}は{groundNo}パネルに設置できません";
    }

    /// <summary>When the test holds, every listed object blinks.</summary>
    public bool judgeObjectNum(Func<bool> test, List<EditStageObject> objects)
    {
        if (!test())
            return false;
        objects.ForEach(target => StartRoutine(target.startAppeal()));
        return true;
    }

    private static bool sameID(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Route and None are not counted and give an empty list.
    /// </summary>
    private List<EditStageObject> countedBy(StageRule rule) => rule._objectType switch
    {
        StageObjectType.Ground => [.. _groundObjectList.Where(ground => sameID(ground._info._panelID, rule._objectName))],
        StageObjectType.Animal => [.. _animalObjectList.Where(animal => sameID(animal._info._animalID, rule._objectName))],
        StageObjectType.Item => [.. _itemObjectList.Where(item => sameID(item._info._itemID, rule._objectName))],
        _ => [],
    };

    private string judgePutRule(IEnumerable<(StageObjectType, string, int, EditStageObject)> placed, string passed)
    {
        foreach (var (type, id, cell, target) in placed)
        {
            // The cell number serves as the index, which holds only while the grounds are in
            // number order. startAppeal is passed rather than called, so it runs only when the
            // rule is broken.
            string answer = judgePutObjectOnPanel(type, id, _groundObjectList[cell]._info._panelID, target.startAppeal);
            if (!answer.Contains("OK", StringComparison.Ordinal))
                return answer;
        }
        return passed;
    }
}
