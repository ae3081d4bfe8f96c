/*
 * Checks how RecordMapper fills a record from JSON: which values it accepts, which it reports, and
 * what stays as constructed. The constructor ties the mapper's KeySkipped event to a list, so a
 * test reads first and then looks at both the record and the reports. The nested Sample has one
 * property of each kind, with starting values that make an untouched property easy to tell from
 * one that was read. Two further tests send records out through Write and back in through Read,
 * over the endpoints' records and over one ticket result.
 */
using System.Globalization;
using App.Api;
using App.Home;

namespace Velora.Game.Tests;

public sealed class RecordMapperTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row starts with
    /// no reports and the counts below belong to that row alone.
    /// </summary>
    private readonly RecordMapper mapper = new();
    private readonly List<string> skipped = [];

    public RecordMapperTests() => mapper.KeySkipped += skipped.Add;

    [Fact]
    public void Absent_and_null_keys_leave_a_record_as_constructed()
    {
        // A null leaves the constructed value whatever its kind: the text stays "", the number
        // stays 2, and the nested record still exists, so EndedAt can be read through it. Only
        // love_p_a carries a value, and it arrives as 3.
        var status = mapper.Read<UserStatus>("""{"nickname":null,"deck_card_max":null,"subscription":null,"love_p_a":3}""");
        var zoom = mapper.Read<StoryTicketMst.Scenes.Zoom>("""{"zoom_target_scale":2}""");

        Assert.Equal(("", 2, 0, 3), (status.Nickname, status.DeckCardMax, status.SubscriptionInfo.EndedAt, status.LovePA));
        // Tuples compare their parts with Equals, under which NaN equals NaN; with == this check
        // could not pass.
        Assert.Equal((float.NaN, 2f, 0f), (zoom.ZoomStartX, zoom.ZoomTargetScale, zoom.ZoomDuration));
        Assert.Equal([0, 0, 500, 1000], mapper.Read<DeckGet>("{}").DeckNumOpenLimitList);
        // A list that is present replaces the constructed four entries instead of adding to them,
        // so one element is left.
        Assert.Equal([7], mapper.Read<DeckGet>("""{"card_num_open_limit_list":[7]}""").DeckNumOpenLimitList);
        Assert.Empty(skipped);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("true", true)]
    [InlineData("0", false)]
    [InlineData("2", false)]
    [InlineData("-1", false)]
    public void A_flag_is_set_by_one_alone(string value, bool expected) =>
        Assert.Equal(expected, mapper.Read<StoryInit>($$"""{"initialized_flg":{{value}}}""").InitializedFlg);

    [Theory]
    [InlineData("""{"surprise":1}""", "surprise")]
    [InlineData("""{"item_cd":1001}""", "item_cd")]
    [InlineData("""{"item_count":"3"}""", "item_count")]
    [InlineData("""{"item_count":3000000000}""", "item_count")]
    [InlineData("""{"use_end":{}}""", "use_end")]
    public void A_key_that_does_not_fit_is_reported_and_the_rest_is_read(string row, string key)
    {
        // The row under test is followed by a good one, which shows that reading goes on after the
        // misfit. 3000000000 is above int.MaxValue (2147483647), so it is reported and the count
        // stays 0 instead of wrapping round.
        var items = mapper.Read<ItemList>($$"""{"item_list":[{{row}},{"item_cd":"a"}]}""").Items;

        Assert.Equal([("", 0), ("a", 0)], items.Select(item => (item.ItemCd, item.ItemCount)));
        Assert.Contains($"\"{key}\"", Assert.Single(skipped));
    }

    /// <summary>
    /// Each row gives the JSON, the property to look at, its expected text and the number of
    /// reports. Numbers are cut toward zero (3.9 gives 3) and exponents are read (-2e1 gives -20).
    /// Inside a list a null is dropped silently, while a wrong kind is dropped with a report:
    /// ["a",null,1,"b"] gives "a b" and one report. A list or record of the wrong kind as a whole
    /// keeps its constructed value.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"a"}""", "Name", "a", 0)]
    [InlineData("""{"na\u006de":"a"}""", "Name", "a", 0)]
    [InlineData("""{"name":1}""", "Name", "kept", 1)]
    [InlineData("""{"name":{"x":[1]}}""", "Name", "kept", 1)]
    [InlineData("""{"name":null}""", "Name", "kept", 0)]
    [InlineData("""{"count":3}""", "Count", "3", 0)]
    [InlineData("""{"count":3.9}""", "Count", "3", 0)]
    [InlineData("""{"count":-2e1}""", "Count", "-20", 0)]
    [InlineData("""{"count":"3"}""", "Count", "7", 1)]
    [InlineData("""{"count":3000000000}""", "Count", "7", 1)]
    [InlineData("""{"count":true}""", "Count", "7", 1)]
    [InlineData("""{"at":3000000000}""", "At", "3000000000", 0)]
    [InlineData("""{"at":[1]}""", "At", "7", 1)]
    [InlineData("""{"flg":0}""", "Flg", "False", 0)]
    [InlineData("""{"flg":false}""", "Flg", "False", 0)]
    [InlineData("""{"flg":"1"}""", "Flg", "True", 1)]
    [InlineData("""{"scale":1.5}""", "Scale", "1.5", 0)]
    [InlineData("""{"scale":"x"}""", "Scale", "NaN", 1)]
    [InlineData("""{"tone":2}""", "Tone", "Hot", 0)]
    [InlineData("""{"tone":"Hot"}""", "Tone", "Warm", 1)]
    [InlineData("""{"tags":["a",null,1,"b"]}""", "Tags", "a b", 1)]
    [InlineData("""{"tags":"a"}""", "Tags", "kept", 1)]
    [InlineData("""{"inner":{"depth":2,"extra":0}}""", "Inner", "2", 1)]
    [InlineData("""{"inner":[]}""", "Inner", "7", 1)]
    [InlineData("""{"rows":[{"depth":2},3,{}]}""", "Rows", "2 7", 1)]
    [InlineData("""{"other":{"name":"a"},"name":"b"}""", "Name", "b", 1)]
    [InlineData("""[{"name":"a"}]""", "Name", "kept", 0)]
    [InlineData("null", "Count", "7", 0)]
    public void A_value_of_another_kind_is_reported_and_keeps_what_was_constructed(string json, string property, string shown, int reports)
    {
        var sample = mapper.Read<Sample>(json);

        // Lists and nested records are flattened to text by hand; the other properties are fetched
        // by name. The invariant culture keeps 1.5 written with a point on a machine set to
        // another language.
        Assert.Equal(shown, property switch
        {
            "Name" => sample.Name,
            "Tags" => string.Join(' ', sample.Tags),
            "Inner" => sample.Inner.Depth.ToString(CultureInfo.InvariantCulture),
            "Rows" => string.Join(' ', sample.Rows.Select(row => row.Depth)),
            _ => Convert.ToString(typeof(Sample).GetProperty(property)!.GetValue(sample), CultureInfo.InvariantCulture),
        });
        Assert.Equal(reports, skipped.Count);
        // This holds for the rows whose root is an array or null too: the hook runs even when
        // there was nothing to read.
        Assert.True(sample.IsTidied);
    }

    [Fact]
    public void Every_endpoints_record_can_be_written_and_read_back()
    {
        // OfType also drops nulls, so an endpoint for which RecordOf gives no type adds nothing to
        // the walk.
        var records = Enum.GetValues<UserApi>().Select(EndpointTable.RecordOf)
            .Concat(Enum.GetValues<MasterApi>().Select(EndpointTable.RecordOf))
            .Append(typeof(ActionRunnerInfo))
            .OfType<Type>();

        foreach (var record in records.SelectMany(WithRowTypes).Distinct())
        {
            // The records hold only constructed values, so a key passed over on the way back would
            // still give the same text. It is the empty list of reports at the end that catches
            // such a key.
            var written = RecordMapper.Write(mapper.Read(record, "{}"));
            Assert.Equal(written, RecordMapper.Write(mapper.Read(record, written)));
        }

        Assert.Empty(skipped);
    }

    [Fact]
    public void A_ticket_result_is_tidied_and_survives_being_stored()
    {
        var result = mapper.Read<StoryCompleteTicket>("""
            {"add_love_p_a":3,"total_love_p_a":40,"add_love_p_b":5,"total_love_p_b":60,
             "route_clear_bonus":[{"type":""},{"type":"card","card_cd":"c1","item_cd":"i1"}],
             "both_route_clear_bonus":{},"list_both_route_clear_bonus":[{"type":"item"}],
             "mission_list":[{"mission_cd":"m1","mission_group_cd":"19"},{"mission_cd":"m2","mission_group_cd":"story_route_comp"}],
             "his_story_commu_info":{"is_commu_flg":1}}
            """);
        // The changes made here, after reading, must be in the written text as well: m1 has to
        // stay away, and the mission type and rewards were not in the JSON at all.
        result.MissionListRemove("m1");
        result.CompletedMissionType = MissionGroupCd.Parameter;
        result.MissionCompleteRewards = ["p1"];

        var stored = mapper.Read<StoryCompleteTicket>(RecordMapper.Write(result));

        // The letters cross over: the love_p_a keys (40 and 3) come out as B and GainB, and the
        // love_p_b keys (60 and 5) as A and GainA.
        Assert.Equivalent(new { B = 40, GainB = 3, A = 60, GainA = 5 }, stored.LovePointData);
        // The bonus with an empty type is gone, and the card that has both codes answers with its
        // card_cd.
        Assert.Equal("c1", Assert.Single(stored.RouteClearBonus).GetItemCd());
        Assert.Equal("m2", Assert.Single(stored.MissionList).MissionCd);
        Assert.Equal((MissionGroupCd.Parameter, "p1"), (stored.CompletedMissionType, Assert.Single(stored.MissionCompleteRewards)));
        Assert.True(stored is { IsGotCompRouteClear: true, IsGotBothRouteClearBonus: false, HisStoryCommu.IsCommuFlg: true });
    }

    /// <summary>One property of each kind, each constructed with a value that no JSON of another kind may change.</summary>
    public sealed class Sample : IAfterRead
    {
        public string Name { get; init; } = "kept";
        public int Count { get; init; } = 7;
        public long At { get; init; } = 7;
        public bool Flg { get; init; } = true;
        public float Scale { get; init; } = float.NaN;
        public SampleTone Tone { get; init; } = SampleTone.Warm;
        public List<string> Tags { get; init; } = ["kept"];
        public Row Inner { get; init; } = new();
        public List<Row> Rows { get; init; } = [];

        /// <summary>
        /// Only AfterRead sets this, so true means that the mapper called the hook on this record.
        /// </summary>
        [NotAKey]
        public bool IsTidied { get; private set; }

        void IAfterRead.AfterRead() => IsTidied = true;

        public sealed class Row
        {
            public int Depth { get; init; } = 7;
        }
    }

    /// <summary>
    /// Read by number, so the order matters: 2 is Hot. The text "Hot" is reported and leaves Warm.
    /// </summary>
    public enum SampleTone
    {
        Cold,
        Warm,
        Hot,
    }

    /// <summary>
    /// Gives the type itself and then, depth first, the public classes nested in it that have a
    /// public parameterless constructor. A nested class without one is left out together with
    /// whatever is nested inside it.
    /// </summary>
    private static IEnumerable<Type> WithRowTypes(Type record) => record.GetNestedTypes()
        .Where(nested => nested is { IsClass: true, IsAbstract: false } && nested.GetConstructor([]) != null)
        .SelectMany(WithRowTypes)
        .Prepend(record);
}
