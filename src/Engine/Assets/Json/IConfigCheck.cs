namespace Coilclash.Engine;

/// <summary>
/// A configuration asset with rules its fields cannot express on their own (a table that must not be
/// empty, a template every entry needs). The loader calls <see cref="Check"/> once the file has been
/// read without errors; what it reports fails the load like any other error of the file.
/// </summary>
public interface IConfigCheck
{
    void Check(ConfigProblems problems);
}
