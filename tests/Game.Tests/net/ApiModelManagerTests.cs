/*
 * Checks that ApiModelManager hands out a model only when the requested type and the id belong
 * together: 0 is LoginApiMode, 1 HallApiModel and 2 FriendApiModel. Repeated requests return the
 * same instance.
 */
using Game.net;
using Platform.Logging;

namespace Game.Tests.net;

public class ApiModelManagerTests
{
    public ApiModelManagerTests() => _ = new NetFixture();

    [Fact]
    public void Answers_one_instance_per_registered_pair()
    {
        var hall = ApiModelManager.Instance.getApiInst<HallApiModel>(1);
        Assert.NotNull(hall);
        Assert.Same(hall, ApiModelManager.Instance.getApiInst<HallApiModel>(1));
        Assert.NotNull(ApiModelManager.Instance.getApiInst<LoginApiMode>(0));
        Assert.NotNull(ApiModelManager.Instance.getApiInst<FriendApiModel>(2));
    }

    /// <summary>
    /// Id 0 exists but belongs to LoginApiMode, so it covers the type mismatch, which logs the same
    /// line as an unknown id and answers null.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_mismatch_or_unknown_id_logs_and_answers_nothing(int id)
    {
        using var log = new LogCapture();
        Assert.Null(ApiModelManager.Instance.getApiInst<HallApiModel>(id));
        Assert.Equal(["类型不匹配或未注册api，无法加载:" + id], log.Messages);
    }
}
