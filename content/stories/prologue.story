=== prologue
[place platform dusk; music departure]
[title Prologue / Shelf Nine]
For seven years I have run the lost property office at Carrow Central. I am good at it. Nearly everything goes home.
What doesn't go home goes on Shelf Nine, and every tenth winter Shelf Nine goes in the furnace.
That was to be tonight. So at five o'clock I put the whole shelf in a suitcase and, strictly speaking, stole it.
A glove. A key. A wooden spoon. The last page of a book. And at the bottom, something I had never catalogued.
[cutin ticket; sound paper]
A railway ticket, with my name on it in blue ink. Where the destination should have been, there was only bare card.
[cutin out; sound whistle; particle steam]
Then a whistle blew on Platform Thirteen, which surprised me, because Carrow Central has twelve.
pim smile jump: You'll be %NAME%! I'm Pim, your steward. I've brought an umbrella, a biscuit and a map of the train.
me: It isn't raining.
pim laugh gesture: No, but think how you'd feel if it were. This is the Lantern Line! Once a year, coast to coast, three nights.
Nine midnight-blue carriages, a lantern at every door. The light lay on the platform like spilled honey.
[sound watch; show pim anselm]
anselm: Forty seconds, Pim. Either that is a passenger or it is a well-wisher, and I need to know which.
pim smile: Anselm, our conductor. He's delighted to meet you. You learn to tell.
[exit pim left]
He checked a pocket watch against the station clock, and looked at the clock with some disappointment.
anselm no>surprised: Ticket, please. | ...Ah. A blank. We have not carried one of these in some time.
me: Is it valid? It doesn't say where I'm going.
anselm gesture: It will say so when you know. Twenty seconds. Are you coming?
* I have work in the morning.
  anselm: So have I. Mine, however, comes with a dining car.
* Yes. I don't know why, but yes.
  anselm smile: That is the usual reason.
[clear; sound door]
I have told a thousand people that things are seldom lost, only travelling without them. I picked up the suitcase.
[sound whistle; shake vertical]
The Lantern Line left Carrow at six exactly, with one passenger more than I had expected.

=== prologue
[place corridor night; music everyday]
pim smile gesture: The tour takes nine minutes. I've rehearsed it with a sack of potatoes, so do stop me if you have questions.
[place library night]
lucan smile: The library car. Four thousand volumes, and I am Lucan. See also: shelves, dust, the armchair that bites.
[show lucan marisol]
marisol angry: And one atlas, which is wrong. Marisol, cartographer. Don't look at page twelve, it'll only upset you.
soren half: You're standing on my star chart. It's all right. It's only the bit with nothing in it.
[place dining night; sound cups]
idris laugh gesture: A new face, and a hungry one! I am Idris. Sit. Whatever the trouble is, we'll begin with soup.
florian smile: Florian, violin. You'll have heard of me. No? Oh, thank heaven. I mean, how refreshing.
[show idris ravi]
ravi smile: Ravi, the doctor. I'm mostly called for indigestion, so the chef and I think of ourselves as a firm.
kestrel: Kestrel, night post. Yes, I know who sent your ticket. No. Mind your feet, that sack's for the coast.
[place engine night; weather embers; sound steam]
tobiah laugh: A visitor! Tobiah. I drive, and this is Dorothea, who lets me. Say something nice about her rivets.
* They're very evenly spaced.
  tobiah smile: Hear that, old girl? Nobody's noticed in years.
* Does she always knock like that?
  tobiah surprised>smile: Knock? | No idea what you mean. Lovely to meet you. Mind the step.
[place corridor night; weather none; music mystery; sound steps]
inspector: One moment. Office of the Inspectorate. You are the blank ticket.
inspector: If it names no station by the terminus, you will be charged for all of them. There are a hundred and six.
[exit inspector left]
pim sad: She's auditing us. I've offered her eleven biscuits.
me: Pim, why would anyone send me a blank?
pim smile: The Line only prints one when somebody aboard has lost something. Something they've given up asking for.
[place compartment night; music tender]
I opened the suitcase on my bunk. Ten things that nobody had come for. I had just shaken hands with ten people.
[still still0001]
Three nights to the sea. It would do to start with one of them.
