/*
 * Tests how RoomCodes turns a join request's answer into an outcome, and that it sends nothing for
 * a text that cannot be a code. A fake web client holds the prepared answer and records the calls,
 * so no server is needed.
 */
namespace KnockoutAlley.Tests.Game.Versus;

[Collection(GameCollection.Name)]
public sealed class RoomCodesClientTests
{
    private const string Backend = "http://rooms.test/";

    /// <summary>
    /// Only a 200 with a JSON object holding a non-empty address and a numeric port in range is
    /// Found. A 404 means that the room is missing; the other failures, such as a proxy's HTML page
    /// or a port sent as a string, count as having no server.
    /// </summary>
    public static TheoryData<int, string, RoomOutcome> JoinAnswers => new()
    {
        // status, body, outcome
        { 200, """{"address":"10.0.0.2","port":7777}""", RoomOutcome.Found },
        { 404, """{"error":"no open room has that code"}""", RoomOutcome.NoSuchRoom },
        { 500, "", RoomOutcome.NoServer },
        { 400, """{"error":"bad"}""", RoomOutcome.NoServer },
        { 200, "<html>proxy login</html>", RoomOutcome.NoServer },
        { 200, """{"address":"10.0.0.2","port":0}""", RoomOutcome.NoServer },
        { 200, """{"address":"10.0.0.2","port":"7777"}""", RoomOutcome.NoServer },
        { 200, """{"address":"","port":7777}""", RoomOutcome.NoServer },
        { 200, "[]", RoomOutcome.NoServer },
        { 0, "", RoomOutcome.NoServer },
    };

    [Theory]
    [MemberData(nameof(JoinAnswers))]
    public void A_join_answer_is_a_host_only_when_it_names_an_address_and_a_port_in_range(int status, string body, RoomOutcome outcome)
    {
        GameStaticState.Reset();
        var web = new FakeWebClient();
        var url = Backend + "rooms/ABCDEF/join";
        // Status 0 stands for a connection that failed before any answer came.
        if (status == 0) web.Fail(url, "Connection refused");
        else web.Respond(url, status, body);
        var world = new World(new WorldOptions { BackendAddress = new Uri(Backend), WebClient = web });

        // The answer is registered under ABCDEF, so the code must be trimmed and put in capitals
        // before it goes into the path.
        var call = RoomCodes.Join(world, " abcdef ");

        Assert.Equal(outcome, call.Outcome);
        Assert.Equal("POST", Assert.Single(web.Calls).Method);
        if (outcome == RoomOutcome.Found) Assert.Equal(("10.0.0.2", 7777), (call.Address, call.Port));
    }

    /// <summary>
    /// One text is too short, one has a 0, which codes leave out, and two hold a slash that would
    /// change the request's path.
    /// </summary>
    [Theory]
    [InlineData("ABCDE")]
    [InlineData("ABCDE0")]
    [InlineData("../health")]
    [InlineData("AB/DEF")]
    public void A_text_that_is_no_code_is_never_sent(string text)
    {
        GameStaticState.Reset();
        var web = new FakeWebClient();
        var world = new World(new WorldOptions { BackendAddress = new Uri(Backend), WebClient = web });

        Assert.Equal(RoomOutcome.NoSuchRoom, RoomCodes.Join(world, text).Outcome);
        RoomCodes.Close(world, text, "token");
        Assert.Empty(web.Calls);
    }
}
