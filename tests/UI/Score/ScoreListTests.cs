/*
 * Checks who is shown in the score list, in what order and at what height. The constructor lets
 * the view start, joins four players and waits for the rows to settle; tests then change scores or
 * make players leave, run 0.25 seconds and compare Rows, a one-line picture of the list. With
 * showCount 2 and distance 10, the best two are at 0 and 10, and the protagonist is below them at
 * 20 unless among them.
 */
using Quorvel;

namespace MosaicRoll.Tests.UI;

public class ScoreListTests : CanvasTest
{
    readonly UIScoreListView view;
    readonly Transform ann, bob, cat, me;

    public ScoreListTests()
    {
        Place(new DictPool());
        CanvasGroup row = SceneObject.NewTemplate("Row").Add(new CanvasGroup { Alpha = 0 });
        view = Put(new UIScoreListView { showCount = 2, distance = 10 });
        view.parentTrans = view.Transform;
        view.oneItem = row.SceneObject.Add(new UIScoreItem
        {
            playerName = Put(new Label(), parent: row),
            score = Put(new Label(), parent: row),
            background = Put(new Image(), parent: row),
            crown = Put(new Image(), parent: row),
            spriteNormal = Sprites.Panel,
            spritePlayer = Sprites.Disc,
        });
        Step();
        (ann, bob, cat, me) = (Join("Ann"), Join("Bob"), Join("Cat"), Join("Me"));
        Run(0.25f);
    }

    /// <summary>Each row in joining order, as its name, score, crown and height; in brackets if it is faded out.</summary>
    string Rows => string.Join(' ', view.playerList.Select(item => item.ui).Select(row =>
    {
        string crown = row.crown.SceneObject.ActiveSelf ? "*" : "";
        // Rows hang below the origin of their parent, so the sign is turned to print positive
        // heights.
        string text = $"{row.playerName.Text}{row.score.Text}{crown}@{(int)-row.Transform.LocalPosition.Y}";
        // Only an alpha of exactly 0 or 1 passes; a row caught midway prints as "fading" and fails
        // the comparison.
        return row.Get<CanvasGroup>()!.Alpha switch { 1 => text, 0 => $"({text})", _ => "fading" };
    }));

    [Fact]
    public void The_best_are_listed_with_the_protagonist_below_them_and_a_crown_once_someone_scores()
    {
        // Equal scores rank in joining order, so Cat is third and hidden, still at 0 because it
        // has never been listed. Nobody wears a crown at 0 points.
        Assert.Equal("Ann0@0 Bob0@10 (Cat0@0) Me0@20", Rows);
        Assert.Equal((Sprites.Disc, Sprites.Panel, Color.Red), (RowOf(me).Sprite, RowOf(ann).Sprite, RowOf(ann).Color));

        cat.AddScore(5);
        Step();
        Assert.EndsWith("Me0@20", Rows);
        // Scored while the rows are still moving. Cat got its 5 first, yet Bob ranks higher, as he
        // joined earlier.
        bob.AddScore(5);
        Run(0.25f);
        Assert.Equal("(Ann0@30) Bob5*@0 Cat5@10 Me0@20", Rows);

        me.AddScore(9);
        Run(0.25f);
        Assert.Equal(("(Ann0@30) Bob5@10 (Cat5@30) Me9*@0", true), (Rows, view.playerInTop));
    }

    [Fact]
    public void The_row_of_a_player_who_has_left_is_hidden()
    {
        ann.AddScore(3);

        ScoreManager.I.Exit(ann);
        Run(0.25f);
        ScoreManager.I.Exit(me);
        Run(0.25f);

        // Those who left keep a faded row, and Ann's 3 points no longer put her first.
        Assert.Equal("(Ann3@30) Bob0@0 Cat0@10 (Me0@30)", Rows);
    }

    [Fact]
    public void Cleaned_rows_are_used_again()
    {
        view.CleanList();
        Assert.Empty(view.SceneObject.GetAllInChildren<UIScoreItem>());

        ScoreManager.I.Exit(ann);
        Run(0.25f);

        // Three rows are in use while the view still has four children, so the cleaned rows were
        // taken again and no new ones made.
        Assert.Equal(("Bob0@0 Cat0@10 Me0@20", 4), (Rows, view.Transform.Children.Length));
    }

    [Fact]
    public void The_graph_on_the_view_is_told_to_show_and_hide()
    {
        List<bool> heard = [];
        view.SceneObject.Add<Graph>().On(new CustomEvent<bool>("Show")).Then(heard.Add);

        view.SetUp();
        view.EndShow();

        Assert.Equal([true, false], heard);
    }

    static Transform Join(string name)
    {
        Transform player = new SceneObject(name).Transform;
        player.JoinScore(protagonist: name == "Me", Color.Red, 0);
        return player;
    }

    Image RowOf(Transform player) => view.playerList.Find(player)!.ui.background;
}
