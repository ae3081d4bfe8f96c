=== chapter 2
@title For When It's Cold
@preview A key that was handed in before it was lost, a missing tea tin, and a mountain getting closer.
@line A key, you say? Go on, then. I like a story with a key in it.
@card card0203 52

=== ticket
[place compartment dawn; music mystery; sound paper]
[title Chapter Two / For When It's Cold]
Item 5,230. I remembered it because it's the only thing I was ever handed by the person who owned it.
[place platform dusk blend; colour sepia]
A very small old woman, four autumns ago, with a burn on her wrist and a cough she was ignoring.
"Where did you find it?" I asked. "It isn't lost yet," she said. "He'll be along when he's had his accident."
[place engine dawn; colour none; cutin key]
tobiah surprised: That's her writing. That's her knot, even. "For when it's cold."
[cutin out]
me: She said there'd be a note telling you where to come. She said you'd find it within the year.
tobiah sad: I never found any note. I've had every inch of this engine under a rag.
me: She seemed very sure you'd have an accident.
tobiah angry: Well, that's nice. That's lovely. Thirty years of "you're a natural, Toby".
* She didn't say it unkindly. [love 4 2]
  tobiah sad: No? How did she say it? ...Like a birthday. Yeah. That's her all over.
* She talked about you for an hour. [love 4 4]
  tobiah blush: She never. Not the one about the bath and the whistle? Oh, she did. And you still came over the coal.
He tried the key in the toolbox, the sand hatch and the clock. It was too small for all of them.
tobiah: It's not an engine key at all. It's more what you'd have on a...
me: A tea tin?

=== ticket
@task 100
[place library dawn; music everyday; cutin book]
lucan smile: The builder's drawings. Borrowed once in ninety years; see the thumbprint. She had them out the week she left.
[cutin out]
I carried them forward, and we spread them on the cab floor with a lump of coal on each corner.
[place engine dawn; weather embers]
me: Something the size of a loaf, put in with long tongs. Somewhere you've never had a rag.
tobiah: There's no such place.
me: There's one.
[music mystery]
Her thumbprint was right on it. Under the grate, behind the ashpan: a little iron shelf, with no purpose given.
tobiah surprised: That's the cold corner. Air comes in there, so it never burns. You'd only see it if you raked right out and climbed in.
me: Which a driver would do, if the fire ever died.
tobiah sad: Unless he panicked, and chucked a match in on top.
tobiah: And slammed the damper so hard he knocked something off its shelf...
[sound knock; filter dark]
me: And every time you go uphill it slides back over the air hole.
[filter none]
tobiah surprised>laugh: It's not a judgement. | Four years! I've been haunted by a tea tin!
He laughed until he had to hold on to the brake. Then he worked out the rest, and stopped.

=== ticket
[place engine dusk; music tension; weather embers]
We tried all afternoon. We tried a hook, a magnet, and Florian's second-best bow.
tobiah angry: Nearly. Left a bit. Come on, you little...
[flash; sound steam; shake small]
A tongue of flame came out of the ash door and took the hair off his forearm. I hauled him back by the braces.
ravi: That will blister. I'd tell you to rest it, but I like to save my breath for patients.
ravi: The tin can't be reached with the fire in. You know that. You knew it at lunchtime.
[exit ravi right; music sorrow]
I did the bandage. He looked out at the mountains, which had been getting taller since noon.
tobiah sad: Once was an accident. If I do it again, that's me choosing. With everybody watching their lamps go out.
me: You said it wasn't the real fire anyway.
tobiah: It's the one I've got. I've sat up with it every night for four years. It's the only thing I ever did for her.
tobiah sad: I missed her funeral to keep it in, %NAME%. If it can just go out, what did I do that for?
* Because you loved her. That stays lit. [love 4 2]
  tobiah shut: You want to be careful, saying things like that. I'm a wounded man.
* You were hiding. You can stop now. [love 2 4]
  tobiah angry>sad: That's a rotten thing to... | Yeah. It's a good place for it, an engine. Nobody can say you're not busy.
He turned his hand over, under the bandage, so that it was holding mine. Neither of us remarked on it.

=== ticket
@still still0203
[place corridor night; music waltz]
That evening there was dancing in the dining car. I got as far as the door, then took two glasses and kept walking.
[wear tobiah evening; place engine night; weather embers]
tobiah blush: Don't. Pim brought it. He said you might come, and he'd had it pressed since the year before last.
me: You have a neck.
tobiah laugh: I know! I was as surprised as anyone.
He unhooked the speaking tube and hung it from the roof. Far away and tiny, Florian was playing down it.
tobiah smile: I listen every year. Never had anyone to tread on. It's four foot by six, so it's mostly turning round.
[still still0203]
We turned round. Every eighth bar he reached behind me and put on a shovel of coal, without losing the step.
tobiah: I used to like getting off, you know. Every station, I'd run and touch something. A tree. A dog.
tobiah: I've been to the sea four times since, and only seen it through that little round window.
me: What do you miss most?
tobiah: Things keeping still. Grass. Lying on my back with nothing needing me.
tobiah: Never minded till this week. Now I keep seeing places go by and thinking, %NAME% would like that.
[sound knock; music stop; filter dark]
The floor tilted, very slightly. We had started up the pass.

=== ticket
[place engine night; music tension; weather snow; sound knock]
By eleven the knocking had stopped, and that was worse. The tin had slid all the way back and stuck.
tobiah angry: Twenty-four miles an hour. Twenty-three. Come on, my lovely. Breathe.
I dealt coal until my arms sang. The fire lay there, dull and red, like something with a fever.
[show inspector tobiah]
inspector: Twenty-one. The summit is in four hundred yards.
tobiah: I know where the summit is, madam, I was practically born on it.
[clear; shake small; sound steam]
Twenty and a half. Twenty. The old halt crept up out of the snow, and the floor came level, and she stopped with a sigh.
inspector: Twenty. She passes, by the width of the needle. But there is Gannet Bank tomorrow, and she will not climb that.
[exit inspector left; music sorrow]
tobiah sad: She's right. It's got to come out, and it's tonight or never.
tobiah: We could stand here and carry the fire off somehow, keep it alive till I'm done. I'd have to ask for help. Say why.
tobiah: Or it's forty miles downhill from here. I could let it die and roll. No fire at all. Just see what that's like.
* You don't have to hold it alone. [love 4 2]
  tobiah smile: No. I'm starting to get that idea.
* I'm not afraid of the dark. [love 2 4]
  tobiah smile: I am. But I'd like to see you not being.
[cutin key]
He hung the key round my neck, and picked up the rake, and waited to hear which it would be.

=== premium
@title Breakfast on the Shovel
@line Table for two. Well, bucket for one, and I'll stand.
[place engine dawn; music everyday; weather embers]
tobiah gesture: Now, Idris is an artist, I'd never say different. But he's held back by having a pan.
He scalded the shovel, laid four rashers on it, cracked two eggs one-handed and slid the lot into the firebox.
tobiah: You count eleven telegraph poles. Twelve if you like it crispy.
me: What if we're in a tunnel?
tobiah laugh: Then it's a surprise!
It tasted of smoke and iron and being up before anyone else in the world. We had one fork, and took turns.
[music tender]
tobiah smile: Nan used to say, never marry anyone till you've seen them eat off a shovel.
me: And how did I do?
tobiah blush: It's only a saying. She had loads. She had one about ferrets.
He got very interested in the pressure gauge. But he'd given me both the yolks, and I had seen him do it.
