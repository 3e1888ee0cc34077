/*
 * Exercises the authoring helpers of CommonQuorvel, which file templates and settings in the
 * AssetCatalog and look them up by name and folder. They work only between Engine.BeginEditing and
 * the disposal of what it returns; in play they find and file nothing. The other tests cover two
 * users of the catalog: BehaviourSetting, which fills in a missing setting, and
 * LevelControllerPuzzle, which gathers its levels from a folder.
 */
using Quorvel;

namespace MosaicRoll.Tests.Core;

public class AuthoringAssetTests : SceneTest
{
    [Fact]
    public void Saved_templates_stay_out_of_the_scene_and_are_found_by_name_and_folder()
    {
        using IDisposable editing = Engine.BeginEditing();
        SceneObject crate = Place(new NavigationObstacle { Size = new(3) }).SceneObject;
        CommonQuorvel.CreateTemplate(crate, "Big crate", "Props/Wood");
        CommonQuorvel.CreateTemplate(crate, "Old crate", "PropsOld");
        // Files the object under its own name, and the slash at the end of the folder does no
        // harm.
        Assert.True(CommonQuorvel.SaveToTemplate(crate, "Props/"));
        crate.Destroy();

        // Three templates hold an obstacle at this point, but a scene search does not see them.
        Assert.Null(Scene.FindFirst<NavigationObstacle>());
        // Part of a name is enough and subfolders are included, but PropsOld does not count as
        // lying in Props.
        Assert.Equal(["Props/Wood/Big crate"], CommonQuorvel.GetTemplatesPath("crate", "Props"));
        Assert.Equal("Old crate", Assert.Single(CommonQuorvel.GetAssets<SceneObject>("crate", "O*", "")!).Name);
        Assert.NotNull(CommonQuorvel.GetTemplateByPath("Props/NavigationObstacle"));

        // Getting a link also places a copy in the scene, and that copy carries the size of the
        // saved template.
        Assert.Same(CommonQuorvel.GetTemplateLink("Big", "Props"), Scene.Find("Big crate"));
        Assert.Equal(new(3), Scene.FindFirst<NavigationObstacle>()!.Size);
    }

    [Fact]
    public void An_unset_setting_is_filled_with_the_asset_named_like_its_object()
    {
        using IDisposable editing = Engine.BeginEditing();
        var (exact, own) = (new Tuning { Name = "Tuned" }, new Tuning());
        CommonQuorvel.CreateSetting<Tuning>("Tuned for tests", "Settings");
        AssetCatalog.Add("Settings", exact);
        // An asset of this name is already in the folder, and the later lookup must still give
        // that first one.
        CommonQuorvel.CreateSetting<Tuning>("Tuned", "Settings");
        Tuned unset = Place(new Tuned()), set = Place(new Tuned { setting = own });

        unset.ApplyDefaults();
        set.ApplyDefaults();

        // The exact name wins over "Tuned for tests", which was filed earlier, and a setting that
        // is already present is kept.
        Assert.Equal((exact, own), (unset.setting, set.setting));
        Assert.Equal("Settings/Tuned for tests", CommonQuorvel.GetSettingPath("tests", only: false));
        // With only set, part of a name no longer matches.
        Assert.Null(CommonQuorvel.GetSettingPath("tests", only: true));
    }

    [Fact]
    public void In_play_nothing_is_found_and_nothing_is_filed()
    {
        AssetCatalog.Add("All", SceneObject.NewTemplate("Crate"));
        AssetCatalog.Add("All", new Tuning { Name = "Tuned" });

        Assert.False(CommonQuorvel.SaveToTemplate(new SceneObject("Late"), "All"));
        CommonQuorvel.CreateSetting<Tuning>("Late too", "All");
        Assert.All(new object?[]
        {
            CommonQuorvel.GetTemplate("", "All"), CommonQuorvel.GetTemplatePath("", "All"),
            CommonQuorvel.GetAssets<Asset>("", "", "All"),
            CommonQuorvel.GetTemplateLinkByPath("All/Crate"), CommonQuorvel.GetSettingSingle<Tuning>("Tuned", only: false),
        }, Assert.Null);

        // Just the two assets added directly are there, so neither Late nor Late too was filed in
        // play.
        using (Engine.BeginEditing())
            Assert.Equal(2, CommonQuorvel.GetAssets<object>("", "", "All")!.Count);
    }

    [Fact]
    public void The_level_list_is_gathered_from_the_level_folder()
    {
        using IDisposable editing = Engine.BeginEditing();
        Numbered second = SceneObject.NewTemplate("Level.10").Add<Numbered>();
        SceneObject[] templates = [SceneObject.NewTemplate("Level.9"), SceneObject.NewTemplate("Rock"), second.SceneObject];
        foreach (SceneObject template in templates)
            AssetCatalog.Add("Assets/_templates/Level", template);
        AssetCatalog.Add("Assets/Drafts", SceneObject.NewTemplate("Level.11"));
        LevelControllerPuzzle controller = Place(new LevelControllerPuzzle { levelList = [new()] });

        controller.GetLevel();

        // The old entry is replaced, and Rock and the level in Drafts are left out. Sorting by
        // text would put Level.10 first.
        Assert.Equal(["Level.9", "Level.10"], controller.levelList.Select(level => level.levelname));
        Assert.Same(second.SceneObject, controller.levelList[second.position].levelTemplate);
    }

    sealed class Numbered : Component, ILevelControllerPuzzle
    {
        public int position;

        /// <summary>
        /// Receives the index in the finished list, here 1 for Level.10, and not the number in the
        /// name.
        /// </summary>
        public void InsertToLevel(int level) => position = level;
    }

    sealed class Tuning : Asset;

    sealed class Tuned : BehaviourSetting<Tuning>;
}
