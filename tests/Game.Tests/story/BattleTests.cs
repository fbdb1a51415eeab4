/*
 * Runs battle statements through the story interpreter and checks the resulting values as texts,
 * since each number is stored and read back in that form. The constructor sets up a story and then
 * a battle, and each test changes some inputs before running #AtkToBoth, which plays one turn.
 * Hooks registered for before or after the attacks sit in three parallel lists (condition,
 * effects, lines) for each phase and depth, where the depth is the number of turns left. The shown
 * lines and the hook lists live in the event manager, so they carry over from turn to turn within
 * a test.
 */
using Game.story;

namespace Game.Tests.story;

public sealed class BattleTests : IDisposable
{
    private readonly StoryFixture fixture = new(new FixtureStory().Event("100003").Event("100090").Files());

    public BattleTests()
    {
        fixture.Start("SpringHospital");
        // The second argument of #InitBattle is the event armed on full cleanse. The test
        // framework builds a new instance per case, so each one starts from this battle.
        Run("#InitStory()", "#InitBattle(400001,100090)");
    }

    public void Dispose() => fixture.Dispose();

    private EventManager Events => fixture.Events;

    private static void Run(params string[] statements) => StringToOperation.excuteEffectStringList(statements.ToList());

    private void Set(params (string Name, string Value)[] values)
    {
        foreach (var (name, value) in values)
            fixture.Story.setValue(name, value);
    }

    private string? V(string name) => fixture.Text(name);

    /// <summary>
    /// Cuts the time stamp by dropping everything up to the first run of three spaces:
    /// "&lt;color=blue&gt;07:05:09 2025/01/03&lt;/color&gt;   first" becomes "first".
    /// </summary>
    private List<string> Lines() => Events.willShowDynDesc!.Select(line => line[(line.IndexOf("   ", StringComparison.Ordinal) + 3)..]).ToList();

    /// <summary>Types (0, 0) give the factor 1, (1, 2) 1.5 and (1, 3) 0.5 in the shipped type table.</summary>
    [Theory]
    [InlineData("10", "10", "0", "0", "50", "-5", "10", "45")]
    [InlineData("10", "0", "1", "2", "20", "-15", "75", "35")]
    [InlineData("10", "10", "1", "2", "30", "-7.5", "25", "42.5")]
    [InlineData("10", "10", "1", "3", "50", "-2.5", "5", "47.5")]
    [InlineData("0", "0", "0", "0", "10", "NaN", "NaN", "NaN")]
    [InlineData("10", "10", "0", "0", "0", "-5", "Infinity", "45")]
    public void A_strength_attack_deals_A_times_fA_over_A_plus_D_through_seven_digit_texts(
        string attack, string defence, string oType, string eType, string limit, string change, string progress, string strength)
    {
        // Worked for the third row: 10 × 10 × 1.5 / (10 + 10) = 7.5 points lost, which is 25
        // percent of the limit 30, and 50 - 7.5 leaves 42.5. Zero attack and defence give 0 / 0,
        // so NaN spreads to all results; a zero limit makes only the progress infinite.
        Set(("OStrAtkPreCal", attack), ("EStrDenPreCal", defence), ("OTypePreCal", oType), ("ETypePreCal", eType),
            ("EStrHpUpLmtPreCal", limit), ("EStrHp", "50"));

        // The first kind is the player's attack and the second the enemy's; 0 attacks strength and
        // 2 attacks nothing, so only the enemy loses points here.
        Run("#AtkToBoth(0,2)");

        Assert.Equal(change, V("EStrHpVar"));
        Assert.Equal(change, V("EStrHpVarCal"));
        Assert.Equal(progress, V("CleStrProVar"));
        Assert.Equal(progress, V("CleStrPro"));
        Assert.Equal(strength, V("EStrHp"));
        Assert.Equal(strength, V("EStrHpPreCal"));
        // Infinite progress counts as a full cleanse, while NaN does not set the interrupt.
        Assert.Equal(progress == "Infinity", Events.isPropInterrupt);
    }

    [Fact]
    public void Points_go_back_through_seven_digit_texts_turn_after_turn()
    {
        Set(("OStrHp", "20"), ("OStrHpPreCal", "20"), ("OStrDen", "10"), ("OStrDenPreCal", "10"), ("EStrAtk", "8"), ("EStrAtkPreCal", "8"),
            ("OType", "0"), ("OTypePreCal", "0"), ("EType", "0"), ("ETypePreCal", "0"));
        var seen = new List<string?>();
        for (var turn = 0; turn < 3; turn++)
        {
            Run("#AtkToBoth(2,0)");
            seen.Add(V("OStrHp"));
        }
        // Each turn costs 8 × 8 / (8 + 10) = 3.555556. Exact arithmetic would end at 9.333333; the
        // last digits differ because every turn starts from the rounded text of the one before.
        Assert.Equal(new[] { "16.44444", "12.88888", "9.333323" }, seen);
        Assert.Equal("-3.555556", V("OStrHpVarCal"));
    }

    [Theory]
    [InlineData("0", "0", "EStrHpVar,OStrHpVar,CleStrProVar")]
    [InlineData("1", "0", "ESanHpVar,OStrHpVar,CleSanProVar")]
    [InlineData("2", "1", "OSanHpVar")]
    [InlineData("x", "x", "")]
    public void The_hit_kinds_choose_the_attacks(string oHit, string eHit, string changed)
    {
        Run($"#AtkToBoth({oHit},{eHit})");

        var all = new[] { "EStrHpVar", "ESanHpVar", "OStrHpVar", "OSanHpVar", "CleStrProVar", "CleSanProVar" };
        // An attack that does not happen must leave its change at "0", not unset. The filter keeps
        // the order of the array above, so the expected names in the rows must follow it too.
        var moved = all.Where(name => V(name) != "0").ToArray();
        // Splitting an empty string gives one empty entry, not none, so the row without attacks
        // needs its own empty array.
        Assert.Equal(changed.Length == 0 ? Array.Empty<string>() : changed.Split(','), moved);
        Assert.Equal(oHit, V("OHitCls"));
        Assert.Equal(V("OStrHp"), V("OStrHpPreCal"));
    }

    [Fact]
    public void A_turn_with_fewer_than_two_hit_kinds_changes_nothing()
    {
        Assert.Throws<GameException>(() => Run("#AtkToBoth(0)"));
        // The kinds and points still hold their set-up values, so the failure comes before the
        // turn writes anything.
        Assert.Equal("2", V("OHitCls"));
        Assert.Equal("16", V("EStrHp"));
    }

    [Fact]
    public void A_registration_fires_in_each_of_its_next_turns_and_one_made_while_firing_lands_a_turn_later()
    {
        // The arguments are condition, effects, line and number of turns. "three" shows in turns
        // one to three and "one" only in the first; a count of 4 has no list to go to, so "none"
        // never shows.
        Run("#RegPreAtk(OStrHp>0,,three,3)", "#RegPostAtk(OStrHp>0,,one,1)", "#RegPostAtk(OStrHp>0,,none,4)");
        // Entries belong together by index across the three lists, so a hook added by hand needs
        // one item in each. An empty condition passes, and the blank line shows nothing.
        Events.preAtkConRod1.Add("");
        Events.preAtkEftRod1.Add(new List<string> { "#RegPreAtk(OStrHp>0,,later,1)" });
        Events.preAtkDycRod1.Add(new List<string> { "first", " " });

        var turns = new List<string>();
        for (var turn = 0; turn < 4; turn++)
        {
            // Lines pile up over turns, so they are cleared to collect only what the next one
            // adds.
            Events.willShowDynDesc!.Clear();
            Run("#AtkToBoth(2,2)");
            turns.Add(string.Join(",", Lines()));
        }

        Assert.Equal(new[] { "first,three,one", "later,three", "three", "" }, turns);
        Assert.Empty(Events.preAtkConRod3);
    }

    [Theory]
    [InlineData("RegPreAtk", "1", "preAtk1")]
    [InlineData("RegPreAtk", "3", "preAtk3")]
    [InlineData("RegPostAtk", "2", "postAtk2")]
    [InlineData("RegPostAtk", "4", "")]
    [InlineData("RegPostAtk", "0", "")]
    public void A_registration_lands_in_the_three_lists_of_its_phase_and_depth_only(string effect, string turns, string lists)
    {
        Run($"#{effect}(OStrHp>0,,hook,{turns})");

        foreach (var phase in new[] { "preAtk", "postAtk" })
        {
            for (var depth = 1; depth <= 3; depth++)
            {
                var entries = phase + depth == lists ? 1 : 0;
                // The property name is put together from its parts, such as "preAtkConRod1". The
                // condition list holds strings and the other two hold lists of strings, so the
                // non-generic IList lets one count serve all three.
                foreach (var kind in new[] { "Con", "Eft", "Dyc" })
                    Assert.Equal(entries, ((System.Collections.IList)typeof(EventManager).GetProperty(phase + kind + "Rod" + depth)!.GetValue(Events)!).Count);
            }
        }
    }

    [Fact]
    public void An_entry_whose_condition_fails_waits_for_its_remaining_turns()
    {
        // Depth 2 gives the hook two turns. The first passes with the condition false and does not
        // use the hook up, so it can still fire in the second.
        Events.preAtkConRod2.Add("GloCtl5>0");
        Events.preAtkEftRod2.Add(new List<string>());
        Events.preAtkDycRod2.Add(new List<string> { "late" });
        Set(("GloCtl5", "0"));

        Run("#AtkToBoth(2,2)");
        Assert.Empty(Lines());
        Set(("GloCtl5", "1"));
        Run("#AtkToBoth(2,2)");
        Assert.Equal(new[] { "late" }, Lines());

        Run("#InitBattle(400002)");
        Assert.Empty(Events.preAtkConRod1);
    }

    [Fact]
    public void Hooks_change_the_turn_before_and_after_the_attacks()
    {
        Set(("OTypePreCal", "0"), ("ETypePreCal", "0"), ("OStrAtkPreCal", "10"), ("EStrDenPreCal", "10"), ("OStrHp", "10"));
        Events.preAtkConRod1.Add("");
        // Dropping the defence to 0 before the attack raises the damage from 10 × 10 / 20 = 5 to
        // 10 × 10 / 10 = 10.
        Events.preAtkEftRod1.Add(new List<string> { "EStrDenPreCal=0", "OTypeVar=3" });
        Events.preAtkDycRod1.Add(new List<string>());
        Events.postAtkConRod1.Add("EHitCls==0");
        // Zeroing the change after the attacks but before it is applied keeps the player at 10
        // points. OStrHpVarCal still holds the calculated loss, so the two values differ on
        // purpose.
        Events.postAtkEftRod1.Add(new List<string> { "OStrHpVar=0" });
        Events.postAtkDycRod1.Add(new List<string>());

        Run("#AtkToBoth(0,0)");

        Assert.Equal("-10", V("EStrHpVar"));
        Assert.Equal("10", V("OStrHp"));
        Assert.NotEqual("0", V("OStrHpVarCal"));
        Assert.Equal("3", V("OType"));
        Assert.Equal("3", V("OTypePreCal"));
    }

    [Theory]
    [InlineData("#InitBattle(400001,100090)", "100090", true)]
    [InlineData("#InitBattle(400001)", "-1", false)]
    public void Full_cleanse_arms_the_cleanse_end_event_when_there_is_one(string setUp, string endEvent, bool armed)
    {
        Run(setUp);
        Assert.Equal(endEvent, Events.cleEndEvtId);
        // The attack takes 5 of the limit 50, which adds 10 percent to 95. The progress is not
        // capped and reads 105.
        Set(("CleStrPro", "95"), ("OStrAtkPreCal", "10"), ("EStrDenPreCal", "10"), ("EStrHpUpLmtPreCal", "50"), ("OTypePreCal", "0"), ("ETypePreCal", "0"));

        Run("#AtkToBoth(0,2)");

        Assert.Equal("105", V("CleStrPro"));
        Assert.Equal(armed, Events.isPropInterrupt);
    }

    [Fact]
    public void The_battle_set_up_takes_the_player_from_the_progress_record_and_the_enemy_from_the_monster_file()
    {
        // The constructor has already set up a battle from the old record, so both set-up
        // statements run again below to pick up these values.
        fixture.Game.setValue("strHp", "12");
        fixture.Game.setValue("faction", "3");
        Run("#InitStory()", "#InitBattle(400011,100090)");

        Assert.Equal(("12", "12", "3", "3"), (V("OStrHp"), V("OStrHpPreCal"), V("OType"), V("OTypePreCal")));
        Assert.Equal(("Drowned Bride", "2", "20", "20", "0"), (V("EName"), V("ETypePreCal"), V("EStrHp"), V("EStrHpUpLmtPreCal"), V("CleStrPro")));
        Assert.Equal("Me", V("OName"));
    }

    [Fact]
    public void A_share_taken_from_a_value_and_written_to_the_same_path_leaves_the_share()
    {
        Set(("GloCtl1", "10"), ("GloCtl2", "4"), ("GloCtl3", "9"));
        // The share is 10 / 4 = 2.5: it comes off the first target (9 to 6.5) and is written to
        // the second.
        Run("#AtkToUser(GloCtl3,GloCtl4@GloCtl1,GloCtl2)");
        Assert.Equal(("6.5", "2.5"), (V("GloCtl3"), V("GloCtl4")));

        // With one path for both, 6.5 - 2.5 = 4 is written first and the share then replaces it.
        Run("#AtkToUser(GloCtl3,GloCtl3@GloCtl1,GloCtl2)");
        Assert.Equal("2.5", V("GloCtl3"));
    }
}
