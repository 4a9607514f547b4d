/*
 * Holds one empty test, which passes whenever it is run.
 */
namespace KnockoutAlley.Tests;

public class UnitTest1
{
    [Fact]
    public void Test1()
    {

    }
}
