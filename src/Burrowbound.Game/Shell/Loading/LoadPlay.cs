/*
 * Chains the requests for one stage, since later keys are known only once earlier assets are in:
 * the world list, the stage, its preset, then the board's pictures and scenery. An argument with
 * the trial mark takes its stage from a loaded scene, any other from the world's text assets, and
 * both paths meet in setPresetSkinData. The fields carry the result to handOver, which finishLoad
 * keeps until the play scene has loaded. A refusal logs an error and calls giveUp, which ends the
 * wait in startLoad.
 */
namespace Burrowbound.Game;

/// <summary>Loads a stage with its world's skins and scenery, and hands it to the play scene.</summary>
public sealed class LoadPlay : LoadNeedAsset
{
    /// <summary>Marks the argument of a trial play, as in "SE3-1" for world 3.</summary>
    public const string TrialMark = "SE";

    private StageDataIO.StageDataBuffer _stage = null!;
    private PresetInfo _preset = new();
    private int _worldNumber;
    private string _sceneryKey = "";

    protected override void requestAssets(NextSceneData data)
    {
        if (data._nextArg is not string { Length: > 0 } name)
        {
            Run.Log.Info("シーン間で渡されたデータが空です");
            refuseMissing();
            return;
        }

        // The menus have loaded all of this already, but a trial play comes from a scene that has not.
        request([WorldList.AssetKey, .. InstanceAnimal.playerRabbitAssets()], () =>
        {
            if (name.Contains(TrialMark, StringComparison.Ordinal))
                takeTrialStage(name, data);
            else
                setStageDatas(name);
        });
    }

    /// <summary>The stage's own tutorial, or else the manual pages of what it brings that have not been seen.</summary>
    private static void queueTutorial(string stageName, StageInfo info)
    {
        var tutorial = TutorialFlagManager.getInstance();
        tutorial.setTutorial(true, stageName);
        var save = SaveDataManager.getInstance();
        // Manual pages come second, so they are queued only if the stage name set no tutorial. One
        // unseen ID is enough to pass the whole list.
        if (!tutorial._setTutorials && info._gimmickManualID.Exists(id => !save.getAlreadyTutorialData(id)))
            tutorial.setTutorial(true, [.. info._gimmickManualID]);
    }

    private void takeTrialStage(string name, NextSceneData data)
    {
        // The stage is read from a live object, hidden or not, so the scene that holds it must
        // still be loaded.
        if (Run.Scenes.Find<ITrialStageSource>(includeHidden: true)?.getTrialPlayStageBuffer() is not { } stage)
        {
            refuseMissing();
            return;
        }
        if (StageValidator.findFault(stage) is { } fault)
        {
            refuse(name, fault);
            return;
        }

        // The scene manager passes this same object's argument on later, so the play scene
        // receives null instead of the trial name.
        data._nextArg = null;
        CommonData.getInstance().setData("WORLD_NO", "0");
        CommonData.getInstance().setData("STAGE_NO", "0");
        // "SE3-1" is cut to "3-1" and gives world 3; a rest that cannot be parsed gives world 0.
        _worldNumber = StageName.parse(name[TrialMark.Length..])?.world ?? 0;
        _sceneryKey = WorldList.read().getWorldInfo(_worldNumber)?._backgroundID ?? "";
        setPresetSkinData(name, stage);
    }

    private void setStageDatas(string stageName)
    {
        var catalogue = WorldList.read();
        if (StageName.parse(stageName) is not var (world, number) || catalogue.getStageInfo(world, number) is not { } info)
        {
            refuseMissing();
            return;
        }

        // The selection is saved only once the catalogue knows the stage, but before its file is
        // checked.
        SaveDataManager.getInstance().setSelectStageName(stageName);
        (_worldNumber, _sceneryKey) = (world, catalogue.getLoadDataNames(world, number)._backgroundID);
        string group = StageName.groupOf(world);
        request([group], () =>
        {
            var files = LoadAssetManager.getLoadAssetsObject<TextAsset>(group);
            if (files?.Find(file => file.Name == info._dataName) is not { } file)
            {
                refuseMissing();
            }
            else if (!StageValidator.tryRead(file.Text, out var stage, out string fault))
            {
                refuse($"{group}/{file.Name}", fault);
            }
            else
            {
                queueTutorial(stageName, info);
                setPresetSkinData($"{group}/{file.Name}", stage);
            }
        });
    }

    /// <summary>What the board will leave out of the stage is written in the log first.</summary>
    private void setPresetSkinData(string fileName, StageDataIO.StageDataBuffer stage)
    {
        foreach (string lost in StageValidator.dropped(stage))
            Run.Log.Warning($"ステージデータ{fileName}の読み込めなかったもの：{lost}");
        _stage = stage;
        // Without a world number there is no preset to look up, and _preset keeps its default.
        if (_worldNumber <= 0)
        {
            requestBoard();
            return;
        }

        // A preset named by the stage wins over the one of its world.
        string name = stage._presetName != "" ? stage._presetName : PresetInfo.keyOfWorld(_worldNumber);
        request([name], () =>
        {
            if (LoadAssetManager.getLoadRecord<PresetInfo>(name) is { } preset)
                _preset = preset;
            else
                Run.Log.Info("プリセットが見つからなかったのでデフォルトデータを使います");
            requestBoard();
        });
    }

    /// <summary>
    /// The names arrive through a callback, as their keys are probed first; finishLoad waits for
    /// these pictures and the scenery.
    /// </summary>
    private void requestBoard() => new StageAssetNames(_preset).getNeedAssetName(_stage, names =>
        request([.. names, _sceneryKey], () => finishLoad(handOver)));

    private void handOver()
    {
        // The scene manager makes the play scene active before it runs this.
        var scene = Run.Scenes.Active;
        var builder = scene.Require<StageDataLoader>();
        builder.setStageDataBuffer(_stage);
        builder.setWorldSkinPreset(_preset);

        var background = scene.Require<BackGround>();
        background.setBackgroundColor(_preset._backgroundColor);
        background.setScenery(LoadAssetManager.getLoadAssetObject<Node>(_sceneryKey));
    }

    private void refuseMissing()
    {
        Run.Log.Error("ステージデータがありません");
        giveUp();
    }

    private void refuse(string fileName, string fault)
    {
        Run.Log.Error($"ステージデータ{fileName}が不正です：{fault}");
        giveUp();
    }
}
