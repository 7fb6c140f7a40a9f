/*
 * Checks which log calls reach the output and in what form. Messages carry section flags; a
 * disabled section drops them, a buffering section collects info and error texts until a flush,
 * and calls without a section skip the filter. Tests configure the logger from Dbg.Get() after
 * CoreTest.Start and read the result from test.Log, clearing or taking the errors they caused on
 * purpose.
 */
using PortKelm.Core.Logging;
using PortKelm.Core.Tests.Support;

namespace PortKelm.Core.Tests.Logging;

public sealed class LogServiceTests
{
    [Fact]
    public void Enabled_section_error_is_written_at_once()
    {
        using var test = CoreTest.Start();

        Dbg.Get().LogError(LogConst.Net, "offline");

        Assert.Equal([(LogLevel.Error, "offline")], test.Log.Entries);
        test.Log.Clear();
    }

    [Fact]
    public void A_combination_counts_only_when_every_section_is_enabled()
    {
        using var test = CoreTest.Start();
        var log = Dbg.Get();
        Dbg.DisableAllSections();
        log.EnableSection(LogConst.Battle);

        // Battle alone is on, so the pair fails because Visual is missing. Zero names no section,
        // so nothing can be missing and it counts as enabled.
        Assert.False(log.IsSectionEnabled(LogConst.Battle | LogConst.Visual));
        Assert.True(log.IsSectionEnabled(0));
        log.LogError(LogConst.Battle | LogConst.Visual, "dropped");
        log.LogWarning(LogConst.Visual, "dropped too");
        log.LogWarning("always");
        log.LogError("always too");

        Assert.Equal(["always", "always too"], test.Log.Entries.Select(e => e.Text));
        test.Log.Clear();
    }

    [Fact]
    public void Buffered_section_collects_errors_and_writes_them_as_one_info_entry()
    {
        using var test = CoreTest.Start();
        var log = Dbg.Get();
        log.EnableBufferingInfoLogs(LogConst.Ui);

        log.LogError(LogConst.Ui, "a");
        log.LogError(LogConst.Ui, "b");
        log.LogWarning(LogConst.Ui, "warnings pass");
        // Only the warning is out at this point; the two errors wait in the buffer.
        Assert.Equal([(LogLevel.Warning, "warnings pass")], test.Log.Entries);

        log.DisableBufferingInfoLogs(LogConst.Ui);

        // Turning buffering off flushes it. Each buffered text ends in a newline, and the joined
        // entry has level Info although both texts were logged as errors.
        Assert.Equal((LogLevel.Info, "a\nb\n"), test.Log.Entries[^1]);
    }

    [Fact]
    public void A_disabled_section_keeps_its_buffer_until_enabled_again()
    {
        using var test = CoreTest.Start();
        var log = Dbg.Get();
        log.EnableBufferingInfoLogs(LogConst.Map);
        log.LogInfo(LogConst.Map, "kept", "");
        log.DisableSection(LogConst.Map);

        // Flushing a disabled section neither writes nor discards, so the text can still come out
        // after the section is enabled and flushed again.
        log.FlushBuffer(LogConst.Map);
        Assert.Empty(test.Log.Entries);

        log.EnableSection(LogConst.Map);
        log.FlushBuffer(LogConst.Map);
        Assert.Equal([(LogLevel.Info, "kept")], test.Log.Entries);
    }

    [Fact]
    public void Info_lines_carry_frame_and_game_time()
    {
        using var test = CoreTest.Start();
        // A fixed clock makes the prefix predictable: frame 12 and time 3.5 give "12/3.5 -> ".
        Dbg.Get().Clock = () => (12, 3.5);

        Dbg.Get().LogInfo(LogConst.Boot, "ready");

        Assert.Equal("12/3.5 -> ready", test.Log.Infos.Single());
    }

    /// <summary>
    /// An empty message drops the whole custom line together with the newline before it, so the
    /// trace heading follows "bad" directly.
    /// </summary>
    [Theory]
    [InlineData("ctx", "InvalidOperationException: bad\nCustom message: ctx\nStack Trace:\n")]
    [InlineData("", "InvalidOperationException: badStack Trace:\n")]
    public void Exception_errors_name_the_type_the_message_and_the_trace(string message, string expectedStart)
    {
        using var test = CoreTest.Start();
        Exception caught;
        try
        {
            // The exception has to be thrown, since StackTrace is null on one that was only
            // constructed.
            throw new InvalidOperationException("bad");
        }
        catch (InvalidOperationException e)
        {
            caught = e;
        }

        Dbg.Get().LogError(message, caught);

        var text = test.TakeErrors().Single();
        Assert.StartsWith(expectedStart, text);
        Assert.EndsWith(caught.StackTrace, text);
    }

    /// <summary>
    /// Only a false condition combined with logAsError true leaves an error; either one alone
    /// leaves none.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void Assertion_is_written_only_when_it_fails_and_asks_for_an_error(bool condition, bool logAsError, bool written)
    {
        using var test = CoreTest.Start();

        Dbg.Get().Assert(condition, "missing", logAsError);

        Assert.Equal(written ? ["missing"] : [], test.TakeErrors());
    }
}
