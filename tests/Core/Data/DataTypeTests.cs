/*
 * Checks the small data types: an observable value cell, a dictionary that is saved as two lists,
 * a date that is saved as text, and a global variable store. The save and load hooks are called by
 * hand, so that a test can change the stored lists, the text or the culture between them. Culture
 * is state shared with the rest of the thread, hence the copy taken before each test and restored
 * in Dispose.
 */
using System.Globalization;
using Quorvel;

namespace MosaicRoll.Tests.Core;

public sealed class DataTypeTests : SceneTest
{
    static readonly DateTime Moment = new(2024, 3, 4, 17, 6, 7);

    readonly CultureInfo deviceCulture = CultureInfo.CurrentCulture;

    public override void Dispose()
    {
        CultureInfo.CurrentCulture = deviceCulture;
        base.Dispose();
    }

    [Fact]
    public void A_cell_tells_every_listener_in_order_of_real_changes_only()
    {
        // Writing 5 over 5 and 6 over 6 is silent, so one real change gives one round of calls.
        // The string keys add listeners without replacing earlier ones and read back the whole
        // chain, while a number as index simply reaches the value.
        var (cell, heard) = (new Vc<int>(5), "");
        cell["first"] = () => heard += $"a{cell.Value} ";
        cell["second"] = () => heard += $"b{cell[3]} ";

        cell.Value = 5;
        cell[9] = 6;
        cell.Set(6);

        Assert.Equal("a6 b6 ", heard);
        Assert.Equal(2, cell["any"]!.GetInvocationList().Length);
    }

    [Fact]
    public void A_cell_keeps_its_value_and_tells_the_rest_when_a_listener_throws()
    {
        var (cell, heard) = (new Vc<int>(5), 0);
        // The failing listener is added first, so the second one hears the change only if the
        // exception is caught for each listener. The exception is reported, and the test has to
        // take it out of the record.
        cell["failing"] = () => throw new InvalidOperationException("broken on purpose");
        cell["hearing"] = () => heard = cell.Value;

        cell.Value = 6;

        Assert.Equal((6, 6), (cell.Value, heard));
        Assert.Contains("broken on purpose", Assert.Single(TakeExceptions()));
    }

    [Fact]
    public void A_cell_that_holds_null_counts_every_write()
    {
        int changes = 0;
        var cell = new Vc<string?>(null) { ValueChanged = () => changes++ };

        // Null over null counts, and so does "a" over null. The last write finds an equal value
        // that is not null and is silent, which makes 2.
        Array.ForEach([null, "a", "a"], cell.Set);

        Assert.Equal(2, changes);
    }

    [Fact]
    public void A_dictionary_loads_the_later_of_two_pairs_and_drops_unpaired_keys()
    {
        // Loading pairs the lists by position: the second "a" overwrites 1 with 3, and "c" has no
        // partner. The "stale" entry shows that loading empties the table first.
        var table = new Table<int> { keyData = ["a", "b", "a", "c"], valueData = [1, 2, 3], ["stale"] = 9 };

        table.OnAfterLoad();
        table.OnBeforeSave();

        Assert.Equal(["a", "b"], table.keyData);
        Assert.Equal([3, 2], table.valueData);
    }

    [Fact]
    public void Dictionaries_cells_and_dates_are_carried_into_a_copy_of_their_template()
    {
        Holder template = SceneObject.NewTemplate("Holder").Add(new Holder { cell = new(7), date = Moment });
        // The entry points at the template's own transform, and in the copy it must point at the
        // copy's transform instead.
        template.parts["self"] = template.Transform;

        Holder copy = template.Instantiate();

        Assert.Same(copy.Transform, copy.parts["self"]);
        Assert.NotSame(template.cell, copy.cell);
        Assert.Equal((7, Moment), (copy.cell.Value, (DateTime)copy.date));
    }

    [Theory]
    [InlineData("en-US", "de-DE")]
    [InlineData("th-TH", "en-GB")]
    [InlineData("de-DE", "ar-SA")]
    public void A_date_reads_back_the_same_under_another_culture(string savedUnder, string loadedUnder)
    {
        // The stored text goes down to whole seconds, so the extra 900 milliseconds are lost and
        // the plain Moment is expected.
        UDateTime date = Moment.AddMilliseconds(900);

        CultureInfo.CurrentCulture = new(savedUnder);
        date.OnBeforeSave();
        CultureInfo.CurrentCulture = new(loadedUnder);
        date.OnAfterLoad();

        Assert.Equal(Moment, date.dateTime);
    }

    [Theory]
    [InlineData("04.03.2024 17:06:07", "2024-03-04 17:06:07")]
    [InlineData("3/24/2024 5:06:07 PM", "2024-03-24 17:06:07")]
    [InlineData("", "0001-01-01")]
    public void A_date_in_a_general_form_is_still_read(string stored, string expected)
    {
        // Under German culture 04.03. is the fourth of March. "3/24/2024" cannot be read with the
        // day first, since there is no month 24, so it is taken with the month first. Empty text
        // gives the default date.
        CultureInfo.CurrentCulture = new("de-DE");
        var date = new UDateTime { _dateTime = stored };

        date.OnAfterLoad();

        Assert.Equal(DateTime.Parse(expected, CultureInfo.InvariantCulture), date.dateTime);
    }

    [Fact]
    public void Global_variables_come_back_only_as_their_own_type()
    {
        GlobalVariables.Set("lives", 2);
        GlobalVariables.Set("lives", 3);
        // A stored null is a valid string but no int, so the same entry is returned for one type
        // and refused for the other. An absent key gives the default value and does not throw.
        GlobalVariables.VariablesDictionary["name"] = null;

        Assert.Equal((3, 0), (GlobalVariables.Get<int>("lives"), GlobalVariables.Get<int>("missing")));
        Assert.Null(GlobalVariables.Get<string>("name"));
        Assert.Throws<InvalidCastException>(() => GlobalVariables.Get<string>("lives"));
        Assert.Throws<InvalidCastException>(() => GlobalVariables.Get<int>("name"));
    }

    [Fact]
    public async Task A_read_that_races_a_write_never_misses_a_key_that_was_there_all_along()
    {
        // Each new key grows the table now and then, which is when an unlocked read goes astray.
        const int Writes = 300_000;
        // The key is set before the writer starts and is not touched again, so any other result in
        // the loop can come only from the race.
        GlobalVariables.Set("lives", 3);
        int misses = 0;

        Task writer = Task.Run(() =>
        {
            for (int i = 0; i < Writes; i++)
                GlobalVariables.Set($"score {i}", i);
        });
        while (!writer.IsCompleted)
            misses += GlobalVariables.Get<int>("lives") == 3 ? 0 : 1;

        // Awaiting the finished task rethrows a failure of the writer, which would otherwise end
        // the loop early and look like success.
        await writer;
        Assert.Equal(0, misses);
    }

    [Fact]
    public void A_member_access_gives_the_members_name() =>
        Assert.Equal("Year", MemberInfoGetting.GetMemberName(() => Moment.Year));

    sealed class Table<T> : SerializedDictionary<string, T>;

    sealed class Holder : Component
    {
        public Table<Transform> parts = [];
        public Vc<int> cell = new(0);
        public UDateTime date = new();
    }
}
