/*
 * Calls CrashReport.Write with a profile path in a temporary folder and checks the sentence it
 * returns, the report it leaves beside the profile and the line it adds to debug.log. One test
 * gives it a folder it can write in, the other a path where no report can be created. The folder
 * belongs to one test and goes when that test is disposed.
 */
using Curbside.Desktop.Automation;

namespace Curbside.Desktop.Tests.Automation;

public sealed class CrashReportTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("curbside-crash-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The exception is really thrown and caught because one that is only constructed has no stack
    /// trace, and the report is checked for this method's name.
    /// </summary>
    static Exception Thrown()
    {
        try { throw new InvalidOperationException("the turntable lost its car"); }
        catch (InvalidOperationException e) { return e; }
    }

    [Fact]
    public void A_report_holds_the_stack_the_build_and_the_last_log_lines_and_the_log_says_where_it_is()
    {
        File.WriteAllLines(Path.Combine(folder, "debug.log"), Enumerable.Range(1, 100).Select(i => $"line {i}"));
        // Both calls get the same time, so the file name is known beforehand and the second report
        // meets a name already taken, which gives it the ending -2.
        var when = new DateTime(2027, 1, 5, 20, 1, 0);

        string said = CrashReport.Write(Thrown(), Path.Combine(folder, "profile.db"), when);
        string again = CrashReport.Write(Thrown(), Path.Combine(folder, "profile.db"), when);

        string path = Path.Combine(folder, "crash-20270105-200100.log");
        Assert.Equal($"The game stopped on an error it could not handle: InvalidOperationException: the turntable lost its car A crash report is at {path}.", said);
        Assert.EndsWith("crash-20270105-200100-2.log.", again);
        var report = File.ReadAllText(path);
        Assert.Contains("Build: " + CrashReport.BuildVersion, report);
        Assert.Contains("at Curbside.Desktop.Tests.Automation.CrashReportTests.Thrown()", report);
        Assert.Contains("line 100", report);
        Assert.DoesNotContain("line 60\n", report);
        Assert.Contains($"The crash report is {path}.", File.ReadAllText(Path.Combine(folder, "debug.log")));
    }

    [Fact]
    public void Without_a_folder_to_write_in_the_sentence_still_comes()
    {
        // A file stands where the profile's folder should be, so creating a report fails whatever
        // rights the test runs with.
        File.WriteAllText(Path.Combine(folder, "blocker"), "a file");
        string said = CrashReport.Write(Thrown(), Path.Combine(folder, "blocker", "profile.db"), DateTime.Now);
        Assert.EndsWith("No crash report could be written beside the profile.", said);
    }
}
